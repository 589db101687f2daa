// Bodywork, whose condition is painted into the main texture as plain colours. What a texel is made of is read back from
// its colour: the base colour is sound paint, a dull brown is mud, and a coat of low alpha is foam or primer.
// The vertex's tint says what lies under all that: 1 paint, 0.5 a second colour on top of the paint, 0 bare trim.
#include "lighting.glsl"
#include "coatings.glsl"

const vec3 MUD_HUE = vec3(.722, .578, .380);
const vec3 RUST_HUE = vec3(.87, .44, .21);
const vec3 DUST = vec3(.24, .18, .1);
const vec3 BLEACH = vec3(.52, .54, .56);

float nearness(vec3 color, vec3 other, float reach) { return smoothstep(reach, .025, distance(color, other)); }

void main() {
    Surface s = surfaceOf(vec3(1));
    float exposed = step(0., vUv.x), painted = step(.25, vSurface.w), livery = painted * step(vSurface.w, .75);

    // Tiled noise frays and speckles the texels, so that edges look far finer than they are.
    vec4 grain = grainAt(vUv * 4.);
#ifdef TEXTURED
    vec4 texel = texture(tImage, vUv + (grain.rg - .5) * vec2(.0028, .0045));
#else
    vec4 texel = _BaseColor;
#endif

    float fresh = nearness(texel.rgb, _BaseColor.rgb, .13);
    float sound = max(fresh, nearness(texel.rgb, mix(_BaseColor.rgb, BLEACH, .36), .13));
    float coated = coating(texel, grain) * exposed;
    float foam = coated * smoothstep(.7, .8, dot(texel.rgb, vec3(.333)));
    vec3 hue = normalize(texel.rgb + .001);
    float soiled = (1. - sound) * (1. - coated) * exposed;
    float mud = soiled * smoothstep(.965, .995, dot(hue, MUD_HUE));
    float dust = soiled * smoothstep(.995, .97, dot(hue, RUST_HUE));

    vec3 shown = toLinear(texel.rgb * (1. + (grain.r - .5) * .15 * (1. - sound) * (1. - coated * .7)));
    shown *= .76 + .24 * max(fresh, mud * .7); // lacquer darkens what it covers, and without it a texel would look too bright
    shown = mix(shown, bubbles(grain), foam);

    // Trim is masked off in the body shop, so of the coats it shows only foam.
    vec3 own = toLinear(vColor.rgb);
    float cover = max(mud * .8, foam * .95);
    vec3 trim = mix(mix(own, DUST * (.5 + .7 * grain.g), dust * .4), shown * (.6 + .4 * max(foam, own.g)), cover);
    vec3 paint = mix(mix(own, vec3(1), foam * .9) * shown, mix(shown, own, sound), livery);
    s.albedo = mix(trim, paint, painted);

    float bare = 1. - max(max(mud, dust * .7), foam);
    s.gloss = vSurface.x * mix(bare, max(fresh * _Gloss, sound * .14) * (1. - coated), painted);
    s.metal *= bare;
    s.glow = s.glow * bare + foam * FOAM_GLOW;
    s.coat = painted;
    result = vec4(displayed(glossy(s, mirrorOf(s), sunlight(s))), 1);
}
