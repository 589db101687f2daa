// The vertex's glow means clarity here. The main texture is grime wherever it differs from the base colour.
#include "lighting.glsl"

void main() {
    Surface s = surfaceOf(vec3(1));
    float clarity = s.glow, grime = 0.;
#ifdef TEXTURED
    vec4 film = mainTexture(), grain = texture(tGrain, vUv * vec2(4, 2));
    float foam = smoothstep(.3, .62, (1. - film.a) * 2. + (grain.b - .6) * .3);
    grime = smoothstep(.02, .62, distance(film.rgb, _BaseColor.rgb) * (.8 + .4 * grain.g));
    vec3 bubbles = mix(vec3(.42, .57, .78), vec3(.76, .8, .85), smoothstep(0., .85, grain.b * .8 + grain.g * .4 - .1));
    s.albedo = mix(toLinear(film.rgb * (.92 + .16 * grain.r)), bubbles, foam);
#endif
    s.gloss = (1. - grime) * (1. - grime);
    s.glow = 0.;
    s.coat = 0.;

    Mirror m = mirrorOf(s);
    float streak = smoothstep(.5, .56, sin(dot(vWorld, vec3(2.3, -2.6, 1.1)) * (1. - .65 * clarity) + m.direction.x * 2.));
    m.color = (m.color + streak * .55) * vec3(.55, .85, 1.1);
    m.weight = m.weight * 1.5 + .1 * s.gloss;

    float opacity = max(.6 - .44 * clarity, grime) + m.weight * .6 + streak * .07 * s.gloss;
    result = vec4(displayed(glossy(s, m, sunlight(s))), min(opacity, 1.) * _BaseColor.a);
}
