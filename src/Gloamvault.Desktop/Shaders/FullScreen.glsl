// One triangle that covers the target, at the far plane.
#ifdef VERTEX
out vec2 uv;

void main() {
    uv = vec2(gl_VertexID >> 1, gl_VertexID & 1) * 2.;
    gl_Position = vec4(uv * 2. - 1., 1, 1);
}
#else
in vec2 uv;
out vec4 result;

// Half a step of noise, which hides the bands in a slow gradient.
float dither() { return (fract(dot(gl_FragCoord.xy, vec2(.7548777, .5698403))) - .5) / 255.; }

vec2 hash(vec2 p) {
    vec3 q = fract(p.xyx * vec3(.1031, .103, .0973));
    q += dot(q, q.yzx + 33.33);
    return fract((q.xx + q.yz) * q.zy);
}
#endif
