// Lamps are summed into one colour and one direction, so that they share a single highlight.
void addLamp(int i, vec3 p, vec3 n, inout vec3 light, inout vec3 direction) {
    vec3 toLamp = lampPlaces[i].xyz - p;
    float squared = dot(toLamp, toLamp) + 1e-6;
    float strength = saturate(1. - squared * lampPlaces[i].w) * inversesqrt(squared) / (squared + lampColours[i].a);
    light += max(dot(n, toLamp) * strength, 0.) * lampColours[i].rgb;
    direction += toLamp * (strength * lampColours[i].g);
}
