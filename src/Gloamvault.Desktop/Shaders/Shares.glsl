// For each resting vertex, what it takes from each lamp lit per vertex, before the lamps' colours, and how open it
// stands in the room's volume. Drawn into a buffer that keeps them while the lamps stay put and the volume holds.
#include "Common.glsl"
#include "Frame.glsl"
#include "Occlusion.glsl"
#include "Lamps.glsl"

#ifdef VERTEX
#include "Placement.glsl"
out vec4 shares[3];

void main() {
    mat4 world = placement();
    vec3 position = (world * vec4(inPosition, 1)).xyz;
    vec3 normal = placeNormal(mat3(world), inNormal);
    for (int i = 0; i < 12; i++)
        shares[i / 4][i % 4] = i < LIT_LAMPS ? lampShare(i, position, normal) : 0.;
    shares[2].w = openness(position, normal) * .75 + .25;
    gl_Position = vec4(0, 0, 0, 1);
}
#else
out vec4 result;

void main() { result = vec4(0); }
#endif
