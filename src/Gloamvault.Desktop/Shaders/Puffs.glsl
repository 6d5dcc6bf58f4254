// A tile of rounded cloud puffs, eight cells square: their thickness, and how each faces the light.
#include "FullScreen.glsl"

#ifndef VERTEX
float puffs(vec2 p) {
    float sum = 0., weight = .6, cells = 8.;
    for (int octave = 0; octave < 4; octave++) {
        vec2 q = p * cells;
        float nearest = 9.;
        for (int i = 0; i < 9; i++) {
            vec2 cell = floor(q) + vec2(i % 3 - 1, i / 3 - 1);
            vec2 toPuff = cell + hash(mod(cell, cells) + cells * 17.) - q;
            nearest = min(nearest, dot(toPuff, toPuff));
        }
        sum += weight * (1. - nearest);
        weight *= .42;
        cells *= 2.;
    }
    return sum;
}

void main() {
    float body = puffs(uv);
    result = vec4(body, body - puffs(uv + vec2(-.004, .009)), 0, 1);
}
#endif
