// One step up or down the bloom's ladder. With BRIGHT it first picks out what is bright enough to bloom.
#include "FullScreen.glsl"

#ifndef VERTEX
uniform sampler2D source;
uniform float sensitivity;

void main() {
    vec2 a = 1. / vec2(textureSize(source, 0)), b = vec2(a.x, -a.y);
    result = .25 * (texture(source, uv + a) + texture(source, uv - a) + texture(source, uv + b) + texture(source, uv - b));
#ifdef BRIGHT
    float brightness = max(result.r, result.g);
    result *= smoothstep(.6, 2.2, max(brightness, result.b * .7) * sensitivity) * .36 / (1. + brightness * .5);
#endif
}
#endif
