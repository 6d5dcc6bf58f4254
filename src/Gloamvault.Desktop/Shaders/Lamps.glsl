// How strongly a lamp lights a point this far and this way from it, before its colour.
float lampStrength(int i, vec3 toLamp) {
    float squared = dot(toLamp, toLamp) + 1e-6;
    return saturate(1. - squared * lampPlaces[i].w) * inversesqrt(squared) / (squared + lampColours[i].a);
}

// What of a lamp's light a surface takes, before the lamp's colour. Only that colour changes while the lamp stays put.
float lampShare(int i, vec3 p, vec3 n) {
    vec3 toLamp = lampPlaces[i].xyz - p;
    return max(dot(n, toLamp) * lampStrength(i, toLamp), 0.);
}

// Lamps are summed into one colour and one direction, so that they share a single highlight.
void addLamp(int i, vec3 p, vec3 n, inout vec3 light, inout vec3 direction) {
    vec3 toLamp = lampPlaces[i].xyz - p;
    float strength = lampStrength(i, toLamp);
    light += max(dot(n, toLamp) * strength, 0.) * lampColours[i].rgb;
    direction += toLamp * (strength * lampColours[i].g);
}
