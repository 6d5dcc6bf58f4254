// Shows the part of the panorama that the camera faces.
#include "Common.glsl"
#include "FullScreen.glsl"

#ifndef VERTEX
uniform sampler2D source;
uniform vec4 window; // Least corner and size, in the panorama.
uniform vec3 tint;

void main() {
    vec3 c = textureLod(source, window.xy + uv * window.zw, 0.).rgb;
    result = storeSurface(c * c * tint, 1.);
}
#endif
