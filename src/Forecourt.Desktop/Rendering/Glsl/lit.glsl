#include "lighting.glsl"

void main() {
    Surface s = surfaceOf(mainTexture().rgb);
    result = vec4(displayed(diffuse(s, sunlight(s))), 1);
}
