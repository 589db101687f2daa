// The vertex's glow means clarity here. The main texture is grime wherever it differs from the base colour.
#include "lighting.glsl"
#include "coatings.glsl"

void main() {
    Surface s = surfaceOf(vec3(1));
    float clarity = s.glow, grime = 0., foam = 0.;
#ifdef TEXTURED
    vec4 film = mainTexture(), grain = grainAt(vUv * vec2(3, 1.2));
    grime = smoothstep(.02, .62, distance(film.rgb, _BaseColor.rgb) * (.8 + .4 * grain.g));
    foam = coating(film, grain);
    s.albedo = mix(toLinear(film.rgb * (.8 + .1 * grain.r)), bubbles(grain), foam);
#endif
    s.gloss = (1. - grime) * (1. - grime);
    s.glow = foam * FOAM_GLOW;
    s.coat = 0.;

    Mirror m = mirrorOf(s);
    float streak = smoothstep(.5, .56, sin(dot(vWorld, vec3(2.3, -2.6, 1.1)) * (1. - .65 * clarity) + m.direction.x * 2.));
    m.color = (m.color + streak * .55) * vec3(.55, .85, 1.1);
    m.weight = m.weight * 1.5 + .1 * s.gloss;

    float opacity = max(.6 - .44 * clarity, grime) + m.weight * .6 + streak * .07 * s.gloss;
    result = vec4(displayed(glossy(s, m, sunlight(s))), min(opacity, 1.) * _BaseColor.a);
}
