// Fades by leaving pixels out, so that a figure needs no sorting and never shows its insides.
#include "lighting.glsl"

uniform float _FadeAmount = 1.;

void main() {
    if (fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(.06711056, .00583715)))) >= _FadeAmount)
        discard;

    Surface s = surfaceOf(mainTexture().rgb);
    result = vec4(displayed(diffuse(s, sunlight(s))), 1);
}
