// Turns the lit scene into the picture in the window.
#include "Common.glsl"
#include "FullScreen.glsl"

#ifndef VERTEX
uniform sampler2D source, bloom;
uniform vec3 bloomColour, flash;
uniform float vignette;

#ifdef FXAA
// Unfiltered fetches cost a software rasteriser far less than filtered ones.
float lumaAt(ivec2 pixel, ivec2 last) { return sqrt(texelFetch(source, clamp(pixel, ivec2(0), last), 0).g); }

// Blurs along the edge that runs through a pixel, if one does.
vec3 smoothed() {
    ivec2 size = textureSize(source, 0), last = size - 1, pixel = ivec2(uv * vec2(size));
    vec4 luma = vec4(lumaAt(pixel - 1, last), lumaAt(pixel + ivec2(1, -1), last),
        lumaAt(pixel + ivec2(-1, 1), last), lumaAt(pixel + 1, last));
    vec2 along = vec2(luma.z + luma.w - luma.x - luma.y, luma.x + luma.z - luma.y - luma.w);
    vec2 reach = clamp(along / (min(abs(along.x), abs(along.y)) + .04), -3., 3.) * .45 / vec2(size);
    // A faint edge is more likely grain than an outline, and is left sharp.
    reach *= smoothstep(.004, .024, dot(along, along));
    vec4 sum = weighed(texelFetch(source, pixel, 0).rgb) + weighed(textureLod(source, uv + reach, 0.).rgb)
        + weighed(textureLod(source, uv - reach, 0.).rgb);
    return sum.rgb / sum.a;
}
#else
vec3 smoothed() { return textureLod(source, uv, 0.).rgb; }
#endif

void main() {
    vec3 c = smoothed();
#ifdef HDR
    c = toneMap(c * (1. - dot(uv - .5, uv - .5) * vignette)) + dither();
    c += min(textureLod(bloom, uv, 0.).rgb * bloomColour + flash, 1.) * (1. - c);
#endif
    result = vec4(c, 1);
}
#endif
