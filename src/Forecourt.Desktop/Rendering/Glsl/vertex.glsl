// Places every mesh. Variants: SKINNED, INSTANCED, and SHAPEONLY for shadows and masks.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec4 surface;

uniform mat4 uViewProjection;

#if defined SKINNED
layout(location = 5) in int bone;
uniform mat4 uBones[32];
#elif defined INSTANCED
layout(location = 6) in mat4 instance;
#else
uniform mat4 uModel, uModelForNormals;
#endif

#ifndef SHAPEONLY
uniform mat4 uWideShadow, uNearShadow;
out vec3 vWorld, vNormal, vWideShadow;
out vec4 vColor, vSurface;
out vec2 vUv;
#ifdef QUALITY_HIGH
out vec3 vNearShadow;
#endif
#endif

void main() {
#if defined SKINNED
    mat4 model = uBones[bone], forNormals = model;
#elif defined INSTANCED
    mat4 model = instance, forNormals = model;
#else
    mat4 model = uModel, forNormals = uModelForNormals;
#endif
    vec4 world = model * vec4(position, 1);
    gl_Position = uViewProjection * world;

#ifndef SHAPEONLY
    vec3 turned = mat3(forNormals) * normal;
    vNormal = turned * inversesqrt(dot(turned, turned) + 1e-20);
    vWorld = world.xyz;
    vColor = color;
    vSurface = surface;
    vUv = uv;

    // Shadows are looked up a little off the surface, which does without a large depth bias.
    vWideShadow = (uWideShadow * vec4(vWorld + vNormal * .06, 1)).xyz * .5 + .5;
#ifdef QUALITY_HIGH
    vNearShadow = (uNearShadow * vec4(vWorld + vNormal * .035, 1)).xyz * .5 + .5;
#endif
#endif
}
