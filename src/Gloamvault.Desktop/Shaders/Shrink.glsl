// Averages each four by four block of a model's render into a texel of its icon, whose top row comes first.
#include "Common.glsl"
#include "FullScreen.glsl"

#ifndef VERTEX
uniform sampler2D source;

void main() {
    vec2 at = vec2(uv.x, 1. - uv.y), a = 1. / vec2(textureSize(source, 0)), b = vec2(a.x, -a.y);
    result = .25 * (texture(source, at + a) + texture(source, at - a) + texture(source, at + b) + texture(source, at - b));
#ifdef HDR
    result.rgb = toneMap(result.rgb / max(result.a, .004)) * result.a;
#endif
}
#endif
