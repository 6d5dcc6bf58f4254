// Particles, halos and ribbons: quads that have already been turned to face the camera.
#include "Common.glsl"
#include "Frame.glsl"
#include "Occlusion.glsl"

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec4 inColour;
layout(location = 2) in vec2 inCorner;
layout(location = 3) in vec2 inStyle;
out vec4 colour;
out vec2 corner, style;
out vec3 position;

void main() {
    position = inPosition;
    colour = vec4(inColour.rgb, inColour.a * (1. - fogAt(distance(eye, inPosition))));
    corner = inCorner;
    style = inStyle;
    gl_Position = camera * vec4(inPosition, 1);
}
#else
in vec4 colour;
in vec2 corner, style;
in vec3 position;
out vec4 result;
uniform sampler2D picture;
#define additive style.x
#define softness style.y

void main() {
#ifdef PAINTED
    vec4 texel = texture(picture, corner * vec2(.5, -.5) + .5);
    vec3 straight = texel.rgb / max(texel.a, .004);
    vec4 seen = colour * vec4(straight * straight, texel.a);
#else
    float inside = saturate(1. - length(corner));
    float soft = inside * inside * mix(3. - 2. * inside, inside, additive);
    vec4 seen = vec4(colour.rgb, colour.a * mix(saturate(inside * 6.), soft, softness));
#endif
#ifdef DETAILED
    // Fading inside solids keeps a sprite soft where it cuts a wall, without reading the depth buffer.
    seen.a *= 1. - softness * smoothstep(.25, .7, densityAt(position).x) * (1. - nearWeight);
#endif
    seen = max(seen, 0.);
    result = mix(storeSurface(seen.rgb, min(seen.a, 1.)), storeLight(seen.rgb * seen.a), additive);
}
#endif
