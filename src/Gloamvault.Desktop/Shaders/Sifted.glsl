// Lays the depths that the sieve found under the whole picture, so that nothing behind them is shaded.
#include "FullScreen.glsl"

#ifndef VERTEX
uniform sampler2D depths;

void main() { gl_FragDepth = texelFetch(depths, ivec2(gl_FragCoord.xy), 0).r; }
#endif
