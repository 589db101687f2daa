// What bodywork and glass share: their grain, and the foam that is sprayed on both.

// The level is chosen by distance: trim borrows its UVs, so their slopes say nothing of its size on the screen.
vec4 grainAt(vec2 uv) { return textureLod(tGrain, uv, log2(distance(uEye, vWorld) * .25)); }

// How fully foam or primer covers a texel. Both lower its alpha to a half.
float coating(vec4 texel, vec4 grain) { return smoothstep(.3, .62, (1. - texel.a) * 2. + (grain.b - .6) * .3); }

// Light scatters through foam, so it stays white in the shade.
const float FOAM_GLOW = .2;

vec3 bubbles(vec4 grain) {
    return mix(vec3(.43, .54, .72), vec3(.72, .76, .82), smoothstep(.1, .95, grain.b * .55 + grain.g * .5 + grain.r * .12));
}
