// Weighting samples by inverse brightness keeps the edges of lamps smooth.
#include "FullScreen.glsl"

#ifndef VERTEX
uniform sampler2DMS source;

void main() {
    vec4 sum = vec4(0);
    for (int i = 0; i < 4; i++) {
        vec3 c = texelFetch(source, ivec2(gl_FragCoord.xy), i).rgb;
        sum += vec4(c, 1) / (.5 + c.r + c.g);
    }
    result = sum / sum.a;
}
#endif
