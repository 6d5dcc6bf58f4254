// Paints the panorama behind a room. Across, three units make a full turn; upward, one is the screen's height.
#include "Common.glsl"
#include "FullScreen.glsl"

#ifndef VERTEX
uniform sampler2D puffs;
uniform vec2 heights; // Of the panorama's lower and upper edges.
uniform vec3 zenith, middle, glow, afterglow, farClouds, nearClouds, cloudLight, mistColour, discColour;
uniform float glowBearing, stars, clouds, overcast, mist, discHalo, discMarkings;
uniform vec4 disc; // Bearing, height, radius and how much of it is in shadow.

const float TURN = 3., TAU = 6.2831853;

// The tile repeats a whole number of times in a turn, so the panorama has no seam.
vec2 puffsAt(vec2 p, float tiles, float flatness) {
    return textureLod(puffs, p * vec2(1, flatness) * tiles / TURN, 0.).rg;
}

float starlight(vec2 p, float cells) {
    vec2 star = hash(floor(p * cells) + 7.);
    float dot = smoothstep(.0016 * cells, 0., distance(fract(p * cells), star * .7 + .15));
    return dot * pow(hash(star * 91.).x, 14.);
}

vec3 withDisc(vec3 sky, vec2 p) {
    vec2 from = vec2(mod(p.x - disc.x + TURN / 2., TURN) - TURN / 2., p.y - disc.y);
    float away = length(from), radius = max(disc.z, 1e-4), edge = .0012;
    float shadow = distance(from, vec2(.81, .58) * radius * mix(2.1, .2, disc.w));
    float lit = smoothstep(radius, radius - edge, away) * smoothstep(radius * .92 - edge, radius * .92 + edge, shadow);
    float seas = 1. - discMarkings * .45 * smoothstep(.9, .55, puffsAt(from / radius * .5 + .3, 1., 1.).x);
    vec3 halo = discColour * discHalo * (.05 * exp(-away / radius * .38) + .2 * (1. - disc.w) * exp(-away / radius * 1.1));
    return mix(sky + halo * step(1e-3, disc.z), discColour * seas, lit);
}

// Long, thin clouds overhead, lit from below by the glow.
vec3 withOvercast(vec3 sky, vec2 p, vec3 light) {
    vec2 broad = puffsAt(p + vec2(.4, .1), 1., 5.), fine = puffsAt(p + broad.x * .05, 3., 4.5);
    float cover = smoothstep(1.05 - overcast * .62, 1.25 - overcast * .5, broad.x * .75 + fine.x * .35);
    float underside = saturate(.3 - (broad.y + fine.y * .5) * 2.5) * smoothstep(1.3, .4, p.y);
    return mix(sky, farClouds * .55 + light * underside * .55, cover * smoothstep(.42, .62, p.y) * .9);
}

// Banks of cloud below the room, each nearer, lower, darker and softer than the last.
vec3 withCloudSea(vec3 sky, vec2 p, vec3 light) {
    const float tiles[8] = float[](4., 4., 3., 2., 2., 1., 1., 1.);
    vec3 c = sky;
    for (int bank = 0; bank < 8; bank++) {
        float reach = float(bank) / 5., nearness = min(reach, 1.);
        float top = .44 - reach * .2 - reach * nearness * .22;
        vec2 puff = puffsAt(p + float(bank) * vec2(.37, .71), tiles[bank], 1.7);
        float swell = .035 * sin(p.x * TAU + float(bank) * 2.1) * (.4 + nearness);
        float depth = top + swell + (puff.x - .7) * (.07 + .13 * nearness) - p.y;
        float lit = saturate(exp(-max(depth, 0.) * (24. - nearness * 10.)) * .8 + puff.y * 2.);
        vec3 shaded = mix(light * .22 + farClouds, nearClouds, sqrt(nearness));
        vec3 cloud = shaded + lit * mix(light * 1.1, cloudLight, sqrt(nearness));
        c = mix(c, cloud, smoothstep(0., .004 + .012 * nearness, depth));
    }
    // With no clouds the glow still has to sink into darkness below the horizon.
    return mix(mix(sky, nearClouds, smoothstep(.46, -.05, p.y)), c, clouds);
}

void main() {
    vec2 p = vec2(uv.x * TURN, mix(heights.x, heights.y, uv.y));
    float sunward = .5 + .5 * cos((p.x - glowBearing) * TAU / TURN);
    vec3 light = mix(afterglow, glow, sunward * sunward);

    vec3 c = mix(middle, zenith, smoothstep(.5, 1.05, p.y));
    c = mix(c, light, pow(smoothstep(.92, .38, p.y), 2.6));
    c += (starlight(p, 45.) * .8 + starlight(p + 3., 110.) * .12 * stars) * stars * smoothstep(.55, .9, p.y);
    c = withCloudSea(withOvercast(withDisc(c, p), p, light), p, light);

    float wisps = puffsAt(p, 2., 7.).x, band = (p.y - .4) * 6.;
    c = mix(c, mistColour, saturate(mist * exp(-band * band) * (.45 + .7 * wisps)));
    result = vec4(sqrt(max(c, 0.)) + dither(), 1);
}
#endif
