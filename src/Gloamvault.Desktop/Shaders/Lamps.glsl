// How strongly a lamp lights a point this far and this way from it, before its colour.
float lampStrength(vec4 place, float core, vec3 toLamp) {
    float squared = dot(toLamp, toLamp) + 1e-6;
    return saturate(1. - squared * place.w) * inversesqrt(squared) / (squared + core);
}

// What of a lamp's light a surface takes, before the lamp's colour. Only that colour changes while the lamp stays put.
float lampShare(vec4 place, float core, vec3 p, vec3 n) {
    vec3 toLamp = place.xyz - p;
    return max(dot(n, toLamp) * lampStrength(place, core, toLamp), 0.);
}

float lampShare(int i, vec3 p, vec3 n) { return lampShare(lampPlaces[i], lampColours[i].a, p, n); }

// Lamps are summed into one colour and one direction, so that they share a single highlight.
void addLamp(int i, vec3 p, vec3 n, inout vec3 light, inout vec3 direction) {
    vec3 toLamp = lampPlaces[i].xyz - p;
    float strength = lampStrength(lampPlaces[i], lampColours[i].a, toLamp);
    light += max(dot(n, toLamp) * strength, 0.) * lampColours[i].rgb;
    direction += toLamp * (strength * lampColours[i].g);
}
