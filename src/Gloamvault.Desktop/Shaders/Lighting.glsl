// The wide shadow map fills the left half of the texture, and the close-up's the right.
uniform sampler2DShadow shadowMap;

float keyVisibility(vec3 p, vec3 n) {
    vec4 fit = wideShadow;
    float across = .25;
#ifndef WIDEONLY
    vec2 fromNear = ((keyView * vec4(p, 1)).xy - nearShadow.xy) * nearShadow.z;
    if (largest(abs(fromNear)) < .98) {
        fit = nearShadow;
        across = .75;
    }
#endif
    vec3 seen = (keyView * vec4(p + (n * 2.4 + toKey * 1.4) * fit.w, 1)).xyz;
    vec2 local = (seen.xy - fit.xy) * fit.z;
    vec3 at = vec3(local * vec2(.25, .5) + vec2(across, .5), seen.z * .5 + .5);
#if defined(DETAILED) && defined(WIDEONLY)
    // From the orbit a texel of the map is about a pixel, and two taps look as soft as four.
    vec3 a = vec3(.25, .5, 0) * shadowTexel;
    float lit = .5 * (texture(shadowMap, at + a) + texture(shadowMap, at - a));
#elif defined(DETAILED)
    vec3 a = vec3(.55, .4, 0) * shadowTexel, b = vec3(-.2, 1.1, 0) * shadowTexel;
    float lit = .25 * (texture(shadowMap, at + a) + texture(shadowMap, at - a)
        + texture(shadowMap, at + b) + texture(shadowMap, at - b));
#else
    float lit = texture(shadowMap, at);
#endif
    return max(lit, step(.995, largest(abs(local))));
}

float highlight(vec3 toLight, vec3 n, vec3 toEye, float roughness) {
#ifdef DETAILED
    float a = roughness * roughness, aligned = dot(n, normalize(toLight + toEye));
    float peak = a / (aligned * aligned * (a * a - 1.) + 1.);
    return min(peak * peak * .25, 40.);
#else
    return .4;
#endif
}

// The broad gleam round a lamp's highlight. Without it, metal that the key does not reach mirrors only the dark.
float sheen(vec3 toLight, vec3 direction) {
#ifdef DETAILED
    float lobe = saturate(dot(direction, toLight) * .7 + .3);
    return lobe * lobe * lobe * .4;
#else
    return 0.;
#endif
}

vec3 ambient(vec3 n) { return mix(nadir, zenith, n.y * .5 + .5) + saturate(dot(n, toFill)) * fillColour; }

// A bright band at the horizon and a broad lobe around the key: what makes brass read as brass.
vec3 environment(vec3 direction, float roughness) {
    float band = saturate(1. - abs(direction.y - .05) / (.25 + roughness));
    float lobe = saturate(dot(direction, toKey) * .6 + .4);
    return mix(nadir * .6, zenith, saturate(direction.y * 2. + .5)) + band * band * horizon
        + lobe * lobe * lobe * keyColour * .22;
}

struct Surface {
    vec3 albedo;
    vec3 normal;
    float roughness;
    float metal;
};

// The light that a surface scatters and the light that it mirrors, kept apart for the sake of glass.
void shade(Surface surface, vec3 geometric, vec3 toEye, out vec3 scattered, out vec3 mirrored) {
    vec3 n = surface.normal, lamps = vertexLight.rgb, toLamps = vec3(0, 1e-4, 0);
    for (int i = 0; i < PIXEL_LAMPS; i++)
        addLamp(i, position, n, lamps, toLamps);
    toLamps = normalize(toLamps);
#if defined(DETAILED) && !defined(WATER) && !defined(GLASS)
    float visible = lampVisibility(position, geometric, toLamps);
    float open = openness(position, geometric) * (.6 + .4 * visible);
    lamps *= visible;
#else
    float open = vertexLight.a;
#endif
    lamps = min(lamps, 5.) * (.4 + .6 * open);

    // The key fades towards the ground, which leads the eye up and leaves room for the lamps.
    float height = clamp((position.y - groundHeight) / 3. - 1., -1., .33);
    vec3 key = keyColour * (saturate(dot(n, toKey)) * keyVisibility(position, geometric)
        * (.35 + .65 * open) * (1. + keyFalloff * height));

    float grazing = 1. - saturate(dot(n, toEye));
    grazing *= grazing;
    vec3 reflectance = mix(vec3(.04), surface.albedo, surface.metal);
    vec3 rim = rimColour * (surface.albedo + .12) * (grazing * saturate(n.y * .6 + .55) * open * 2.);
    scattered = surface.albedo * (1. - surface.metal * .88) * (ambient(n) * open + key + lamps) + rim;
    vec3 bounced = reflect(-toEye, n);
    mirrored = reflectance * (key * highlight(toKey, n, toEye, surface.roughness)
            + lamps * (highlight(toLamps, n, toEye, surface.roughness) + sheen(toLamps, bounced)))
        + (reflectance + grazing * grazing * (1. - surface.roughness) * .7)
            * environment(bounced, surface.roughness) * open;
}

vec3 shade(Surface surface, vec3 geometric, vec3 toEye) {
    vec3 scattered, mirrored;
    shade(surface, geometric, toEye, scattered, mirrored);
    return scattered + mirrored;
}

// Haze sets the far side and the underside of the room back; fog swallows what is far away.
vec3 throughAir(vec3 colour, float away) {
    float haze = (away - focusDistance) * hazeWithDistance + saturate((groundHeight - position.y) * hazeWithDepth);
    return mix(mix(colour, hazeColour, clamp(haze, 0., .75)), fogColour, fogAt(away));
}
