// Every mesh in the room. One of SOLID, DECAL, GLOW, UNLIT, WATER, GLASS, VEIL and LETTERING chooses its look.
#include "Common.glsl"
#include "Frame.glsl"
#include "Occlusion.glsl"
#include "Lamps.glsl"

// MaterialUniforms fills these.
uniform vec4 material[8];
#define tint material[0]
#define finish material[1] // Roughness, metal, bump and wear.
#define stain material[2].rgb // For water, its foam.
#define sway material[2].a
#define mossColour material[3].rgb
#define moss material[3].a
#define emission material[4].rgb
#define dissolved material[4].a
#define innerGlow material[5].rgb
#define mossLine material[5].a
#define uvScale material[6].xy
#define uvOffset material[6].zw
#define shallows material[7].rgb
#define streaks material[7].a

#ifdef VERTEX
#include "Placement.glsl"
out vec3 position, normal, tangent;
out vec4 colour, vertexLight;
out vec2 uv;

#ifdef BAKED
// What Shares.glsl worked out for this vertex: each lamp's share, and last the openness.
layout(location = 6) in vec4 inShares[3];
#endif
#if defined(BAKED) && !defined(MOVING)
// A lamp that has moved since, or none in black: its share is taken back, picked out by a one in its place, and it is
// lit afresh.
uniform vec4 movedShare[3];
uniform vec4 movedPlace, movedColour;
#endif

void main() {
    mat4 world = placement();
    position = (world * vec4(inPosition, 1)).xyz;
    normal = placeNormal(mat3(world), inNormal);
    tangent = normalize(mat3(world) * inTangent + 1e-9);
    colour = inColour * tint;
    uv = inUv * uvScale + uvOffset;

    vec3 lamps = vec3(0);
#if defined(BAKED) && !defined(MOVING)
    for (int i = 0; i < LIT_LAMPS; i++)
        lamps += inShares[i / 4][i % 4] * lampColours[i].rgb;
    float was = dot(inShares[0], movedShare[0]) + dot(inShares[1], movedShare[1]) + dot(inShares[2], movedShare[2]);
    lamps += (lampShare(movedPlace, movedColour.a, position, normal) - was) * movedColour.rgb;
#else
    for (int i = PIXEL_LAMPS; i < LIT_LAMPS; i++)
        lamps += lampShare(i, position, normal) * lampColours[i].rgb;
#endif
#if defined(DETAILED) || defined(WATER) || defined(GLASS)
    vertexLight = vec4(lamps, 1);
#elif defined(BAKED) && defined(WIDEONLY)
    vertexLight = vec4(lamps, inShares[2].w);
#else
    vertexLight = vec4(lamps, openness(position, normal) * .75 + .25);
#endif

    // Only the outline sways. It is lit where it rests, so it never slides through its own shadow.
    float phase = time * 2.1 + dot(position, vec3(2.3, 3.1, 1.7));
    float wave = abs(fract(phase / 6.2832) * 4. - 2.) - 1., gust = abs(fract(phase * .37) * 4. - 2.) - 1.;
    vec2 wind = vec2(wave, gust) * (1.5 - .5 * vec2(wave * wave, gust * gust));
    vec3 blown = vec3(wind.x * .7 + wind.y * .2, wind.y * .15, wind.x * .5 - wind.y * .3);
    gl_Position = camera * vec4(position + blown * (sway * inSway), 1);
}
#else
in vec3 position, normal, tangent;
in vec4 colour, vertexLight;
in vec2 uv;
out vec4 result;
uniform sampler2D picture;

#include "Lighting.glsl"
#include "Looks.glsl"

#ifdef DISSOLVING
// Eats the surface away in ragged patches, and returns the glow of their burning edge.
vec3 dissolve() {
    vec3 p = position * 7.;
    p += sin(p.yzx * 1.9) * .8 + sin(p.zxy * 4.3) * .3;
    float left = dot(sin(p), cos(p.yzx)) * .3 + .5 - dissolved;
    if (left < 0.)
        discard;
    return (innerGlow + vec3(3, 1.2, .3)) * saturate(1. - left * 16.);
}
#endif

void main() {
    vec3 toEye = eye - position;
    float away = length(toEye);
    toEye /= away;
    vec3 n = normalize(gl_FrontFacing ? normal : -normal);

    // Multisampling extrapolates what is interpolated, so a colour can arrive below zero.
    vec4 seen = max(look(n, toEye), 0.);
#if defined(DECAL) || defined(UNLIT) || defined(LETTERING)
    // The clear parts of a picture must not hide what is drawn after it.
    if (seen.a < .02)
        discard;
#endif
#ifdef DISSOLVING
    seen.rgb += dissolve();
#endif
#ifdef VEIL
    result = storeLight(seen.rgb * seen.a * (1. - fogAt(away)));
#elif defined(GLOW) || defined(UNLIT)
    result = storeSurface(mix(seen.rgb, fogColour, fogAt(away)), min(seen.a, 1.));
#else
    result = storeSurface(throughAir(seen.rgb, away), min(seen.a, 1.));
#endif
}
#endif
