// Each volume holds how solid the room is around a point, blurred finely (x) and coarsely (y).
uniform sampler3D wideDensity, nearDensity;

vec3 inVolume(vec4 volume, vec3 p) { return (p - volume.xyz) * volume.w; }

// One well inside a volume, falling to zero at its faces.
float within(vec3 cell, float sharpness) { return saturate((.5 - largest(abs(cell - .5))) * sharpness); }

vec2 densityAt(vec3 p) {
    vec3 cell = inVolume(wideVolume, p);
    return textureLod(wideDensity, cell, 0.).rg * within(cell, 40.);
}

// Just above a flat wall both densities have a known value; more than that is a crevice.
float opennessOf(vec2 density) {
    return (1. - occlusionDepth * smoothstep(.16, .85, density.x)) * (1. - occlusionDepth * smoothstep(.28, .75, density.y));
}

// How far above a surface it is sampled, as a share of a volume's side: a little under two cells.
const float LIFT = .0105;

// What a flat wall gains in the close-up's coarse density, for which thin things are thickened.
const float THICKENING = .065;

float openness(vec3 p, vec3 n) {
    float open = opennessOf(densityAt(p + n * (LIFT / wideVolume.w)));
#ifdef WIDEONLY
    return open;
#else
    vec3 cell = inVolume(nearVolume, p) + n * LIFT;
    // Some of the wide volume stays, so that a recess is still a recess when seen from close by.
    float near = opennessOf(textureLod(nearDensity, cell, 0.).rg - vec2(0, THICKENING)) * (.65 + .35 * open);
    return mix(open, near, nearWeight * within(cell, 9.));
#endif
}

// Lamps have no shadow maps. In a close-up, whatever is solid a little way towards them stands in as a soft shadow.
float lampVisibility(vec3 p, vec3 n, vec3 toLamps) {
#ifdef WIDEONLY
    return 1.;
#else
    vec3 cell = inVolume(nearVolume, p) + (n * 3.2 + toLamps * 3.) * LIFT;
    float blocked = smoothstep(.1, .55, textureLod(nearDensity, cell, 0.).g);
    return 1. - .85 * blocked * nearWeight * within(cell, 9.);
#endif
}
