#include "inputs.glsl"

void main() {
    result = vColor * mainTexture() * _BaseColor;
    result.rgb += uEmission.rgb * .35;
}
