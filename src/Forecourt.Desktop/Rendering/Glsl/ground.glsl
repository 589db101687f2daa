// Fine grit and broad stains, laid on by position so that the ground needs no UVs.
#include "lighting.glsl"

void main() {
    Surface s = surfaceOf(mainTexture().rgb);
    float grit = texture(tGrain, vWorld.xz * .7).r, stains = texture(tGrain, vWorld.xz * .021).g;
    s.albedo *= (.83 + .34 * grit) * (.84 + .3 * stains);
    result = vec4(displayed(diffuse(s, sunlight(s))), 1);
}
