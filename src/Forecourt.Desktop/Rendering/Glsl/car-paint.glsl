// Bodywork, whose colour is painted into the main texture.
#include "lighting.glsl"

void main() {
    Surface s = surfaceOf(mainTexture().rgb);
    result = vec4(displayed(glossy(s, mirrorOf(s), sunlight(s))), 1);
}
