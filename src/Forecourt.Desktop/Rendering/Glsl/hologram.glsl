#include "inputs.glsl"

void main() {
    float rim = 1. - abs(dot(normalize(vNormal), normalize(uEye - vWorld)));
    float lines = .5 + .5 * sin(vWorld.y * 90. - uSeconds * 5.);
    vec3 color = mix(_BaseColor.rgb, vec3(1), rim * rim * .6) + uEmission.rgb * .35;
    result = vec4(color, min(_BaseColor.a * (.45 + .8 * rim * rim + .14 * lines), 1.));
}
