// The inputs of a mesh, and where it stands.
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec3 inTangent;
layout(location = 3) in vec4 inColour;
layout(location = 4) in vec2 inUv;
layout(location = 5) in float inSway;
uniform mat4 pose;

#ifdef INSTANCED
layout(location = 6) in mat4 instancePose;

mat4 placement() { return pose * instancePose; }
#elif defined(TROUPE)
// Troupe.MostMembers of them, each the pose of one part.
layout(location = 6) in float inMember;
layout(std140) uniform Poses { mat4 poses[256]; };

mat4 placement() { return poses[int(inMember)]; }
#else
mat4 placement() { return pose; }
#endif

// The matrix of cofactors keeps a normal true under any stretch, with no inverse to take.
vec3 placeNormal(mat3 m, vec3 n) {
    mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    return normalize(cofactors * n) * sign(dot(m[0], cofactors[0]));
}
