// The colour and opacity of each kind of surface.

// A material's own light: even emission, and a glow that gathers on its outline and its bevels.
vec3 ownLight(vec3 n, vec3 toEye) {
    float outline = 1. - saturate(dot(n, toEye));
    return emission + innerGlow * (.25 + 1.5 * outline * outline);
}

// A painted picture is stored premultiplied and with gamma.
vec4 paint() {
    vec4 texel = texture(picture, uv);
    vec3 straight = texel.rgb / max(texel.a, .004);
    return vec4(straight * straight, texel.a);
}

#if defined(SOLID)
// The pattern holds height, its two slopes and a mask for the stain.
vec4 look(vec3 n, vec3 toEye) {
    vec4 pattern = texture(picture, uv);
    float height = pattern.r;
    // Interpolated normals shorten across a bevel, which marks worn edges for free.
    float worn = clamp((1. - length(normal)) * 6., 0., .6) * finish.w * height * 2.;
    vec3 albedo = mix(colour.rgb * (.3 + 1.4 * height), stain, pattern.a) * (1. + worn);

    float mossy = moss * smoothstep(1.12, 1.22, n.y + height * .8) * saturate((position.y - mossLine) * 14.);
    albedo = mix(albedo, mossColour * mix(vec3(.25, .45, .9), vec3(2, 1.6, 1), height * height * 1.6), mossy);

    vec3 bumped = n;
#ifdef DETAILED
    vec2 slope = (pattern.gb - .5) * finish.z * 2.;
    bumped = normalize(n + tangent * slope.x + cross(n, tangent) * slope.y);
#endif
    Surface surface = Surface(albedo, bumped, min(finish.x + pattern.a * .4, 1.), finish.y);
    return vec4(shade(surface, n, toEye) + ownLight(bumped, toEye) * (.4 + 1.2 * height + worn), colour.a);
}
#elif defined(DECAL)
vec4 look(vec3 n, vec3 toEye) {
    vec4 painted = paint();
    Surface surface = Surface(painted.rgb * colour.rgb, n, finish.x, finish.y);
    return vec4(shade(surface, n, toEye) + ownLight(n, toEye) * surface.albedo, painted.a * colour.a);
}
#elif defined(LETTERING)
// The texture holds the distance to the letters' outline, so the edge is cut anew at every size: one pixel soft.
vec4 look(vec3 n, vec3 toEye) {
    float inside = texture(picture, uv).r - 128. / 255.;
    float ink = saturate(inside / max(fwidth(inside), 1e-5) + .5);
    // Most of the quad lies between the letters, and a software rasteriser skips the light there.
    if (ink * colour.a < .02)
        discard;
    Surface surface = Surface(colour.rgb, n, finish.x, finish.y);
    return vec4(shade(surface, n, toEye) + ownLight(n, toEye), ink * colour.a);
}
#elif defined(UNLIT)
vec4 look(vec3 n, vec3 toEye) { return paint() * vec4(colour.rgb + emission, colour.a); }
#elif defined(GLOW)
vec4 look(vec3 n, vec3 toEye) {
    float facing = abs(dot(n, toEye));
    float core = (.3 + 4. * facing * facing * facing) * (.3 + 1.4 * texture(picture, uv).r);
    return vec4(colour.rgb * core + ownLight(n, toEye), colour.a);
}
#elif defined(WATER)
// The occlusion volume doubles as distance to the shore, for shallows and foam.
vec4 look(vec3 n, vec3 toEye) {
    vec4 a = texture(picture, uv + time * .012), b = texture(picture, uv * 1.7 - time * .017);
    vec2 shore = densityAt(position);
    vec3 rippled = normalize(n + vec3(a.g + b.g - 1., 0, a.b + b.b - 1.) * 1.3 * finish.z);
    vec3 albedo = mix(colour.rgb, shallows, saturate(shore.y * 2. - .15));
    albedo += (shallows * .65 + largest(shallows) * .2) * a.a * (.2 + shore.y);

    float foam = smoothstep(.3, .4, shore.x * 1.1 + (b.r - .5) * .45 + b.a * shore.y * .4) * saturate(n.y * 8. - 7.);
    Surface surface = Surface(mix(albedo, stain, foam), rippled, min(finish.x + (1. - n.y) * .7 + foam * .6, 1.), 0.);
    return vec4(shade(surface, n, toEye) + albedo * .55 + emission, mix(colour.a, 1., foam * colour.a));
}
#elif defined(GLASS)
// Glass is thickest to the eye at its outline, and what it mirrors shows however clear it is.
vec4 look(vec3 n, vec3 toEye) {
    float outline = 1. - saturate(dot(n, toEye));
    vec3 scattered, mirrored;
    shade(Surface(colour.rgb, n, finish.x, finish.y), n, toEye, scattered, mirrored);
    float present = saturate(colour.a * 8.);
    mirrored *= 3. * present;
    float body = mix(colour.a, present, outline * outline * .7);
    float alpha = min(body + largest(mirrored) * .3, 1.);
    return vec4(((scattered + colour.rgb * .12 + ownLight(n, toEye)) * body + mirrored) / max(alpha, .004), alpha);
}
#elif defined(VEIL)
// Light in the air: it thins towards its outline, so that a cone reads as a beam.
vec4 look(vec3 n, vec3 toEye) {
    float facing = dot(n, toEye), streak = saturate(texture(picture, uv).r * 9. - 3.7);
    return vec4((colour.rgb + emission) * facing * facing * mix(1., streak, streaks), colour.a);
}
#endif
