// What the fragment shader of any mesh is given. A float, vec4 or sampler2D uniform whose name begins with an underscore
// takes the material's property of that name, or else keeps its initial value (white, for a texture).
in vec3 vWorld, vNormal;
in vec4 vColor;   // as displayed; alpha is ambient occlusion, or opacity when unlit
in vec4 vSurface; // gloss, metal, glow, tint
in vec2 vUv;
out vec4 result;

uniform vec3 uEye, uSun;
uniform float uSeconds;
uniform vec4 uEmission;
uniform vec4 _BaseColor = vec4(1);
uniform sampler2D tImage;
uniform sampler2D tGrain; // tiling noise: grit in red, clouds in green, bubbles in blue

vec4 mainTexture() {
#ifdef TEXTURED
    return texture(tImage, vUv);
#else
    return vec4(1);
#endif
}
