// Writes depth alone: for shadow maps and for masks.
#ifdef VERTEX
#include "Placement.glsl"
uniform mat4 projection;

void main() { gl_Position = projection * (placement() * vec4(inPosition, 1)); }
#else
void main() {}
#endif
