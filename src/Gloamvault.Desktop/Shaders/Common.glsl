float saturate(float x) { return clamp(x, 0., 1.); }

float largest(vec2 v) { return max(v.x, v.y); }

float largest(vec3 v) { return max(v.x, max(v.y, v.z)); }

// A filmic curve with gamma 2 and a cool lift in the blacks.
vec3 toneMap(vec3 c) {
    return sqrt(c * (2.51 * c + .06) / (c * (2.43 * c + .62) + .16) + vec3(.001, .001, .004));
}

// A sample's share of a pixel, with its weight. Counting bright ones for less keeps lamps and glints from being jagged.
vec4 weighed(vec3 c) { return vec4(c, 1) / (.5 + c.r + c.g); }

// What to write for a surface, premultiplied. Without HDR there is no later pass to map its tones.
vec4 storeSurface(vec3 colour, float alpha) {
#ifdef HDR
    return vec4(colour * alpha, alpha);
#else
    return vec4(toneMap(colour) * alpha, alpha);
#endif
}

// What to write for light that only adds. The curve of a surface would lift its faint edge into view.
vec4 storeLight(vec3 colour) {
#ifdef HDR
    return vec4(colour, 0);
#else
    vec3 shown = colour * 2.3 / (1. + colour * 2.);
    return vec4(shown, saturate(largest(shown)) * .6);
#endif
}
