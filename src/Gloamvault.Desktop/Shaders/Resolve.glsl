// Makes one pixel of every four samples.
#include "Common.glsl"
#include "FullScreen.glsl"

#ifndef VERTEX
uniform sampler2DMS source;

void main() {
    vec4 sum = vec4(0);
    for (int i = 0; i < 4; i++)
        sum += weighed(texelFetch(source, ivec2(gl_FragCoord.xy), i).rgb);
    result = sum / sum.a;
}
#endif
