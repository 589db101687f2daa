#include "lighting.glsl"

void main() {
#ifdef TEXTURED
    vec4 texel = texture(tImage, vUv, -.8); // a sharper mipmap keeps slanted lettering legible
    if (texel.a < .5)
        discard;
#else
    vec4 texel = vec4(1);
#endif
    Surface s = surfaceOf(texel.rgb);
    s.glow = max(s.glow, .2);
    result = vec4(displayed(diffuse(s, sunlight(s))), 1);
}
