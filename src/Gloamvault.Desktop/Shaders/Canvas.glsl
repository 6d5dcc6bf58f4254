// One interface element: a tinted picture or a plain fill, perhaps seen through the shape of a mask.
#ifdef VERTEX
layout(location = 0) in vec2 pixel;
layout(location = 1) in vec2 coordinate;
uniform vec2 viewport;
uniform vec3 stencilU;
uniform vec3 stencilV;
out vec2 uv;
out vec2 stencilUv;

void main() {
    uv = coordinate;
    stencilUv = vec2(dot(stencilU, vec3(pixel, 1.0)), dot(stencilV, vec3(pixel, 1.0)));
    gl_Position = vec4(2.0 * pixel / viewport - 1.0, 0.0, 1.0);
}
#else
uniform vec4 tint;
uniform sampler2D picture;
uniform sampler2D stencil;
in vec2 uv;
in vec2 stencilUv;
out vec4 colour;

void main() {
    colour = tint;
#ifdef PAINTED
    colour *= texture(picture, uv);
#endif
#ifdef STENCILLED
    colour *= texture(stencil, stencilUv).a;
#endif
}
#endif
