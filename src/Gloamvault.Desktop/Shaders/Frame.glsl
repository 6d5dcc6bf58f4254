// What every draw of a frame shares. FrameUniforms mirrors it field for field.
const int MAX_LAMPS = 16;

// So many lamps are lit for each pixel, and the others for each vertex.
#if defined(DETAILED) && defined(WIDEONLY)
const int PIXEL_LAMPS = 2;
#elif defined(DETAILED)
const int PIXEL_LAMPS = 4;
#else
const int PIXEL_LAMPS = 0;
#endif

// At low quality the least important lamps keep their glow, but light nothing.
#ifdef DETAILED
const int LIT_LAMPS = MAX_LAMPS;
#else
const int LIT_LAMPS = 10;
#endif

layout(std140) uniform Frame {
    mat4 camera;
    mat4 keyView;
    vec3 eye;          float time;
    vec3 toKey;        float focusDistance;
    vec3 keyColour;    float keyFalloff;
    vec3 toFill;       float groundHeight;
    vec3 fillColour;   float nearWeight;
    vec3 zenith;       float shadowTexel;
    vec3 nadir;        float occlusionDepth;
    vec3 horizon;      float hazeWithDistance;
    vec3 hazeColour;   float hazeWithDepth;
    vec3 fogColour;    float fogStart;
    vec3 rimColour;    float fogRate;
    vec4 wideShadow, nearShadow; // Centre in the key light's view, 1 / radius, and the side of a texel.
    vec4 wideVolume, nearVolume; // Least corner, and 1 / side.
    vec4 lampPlaces[MAX_LAMPS];  // Position, and 1 / range squared.
    vec4 lampColours[MAX_LAMPS]; // Colour, and the square of the distance within which it grows no brighter.
};

float fogAt(float away) { return saturate((away - fogStart) * fogRate); }
