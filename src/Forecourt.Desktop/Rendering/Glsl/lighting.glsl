// Sun, sky, shadows and reflections. Gamma is taken as 2 (square in, square root out) and tone mapping happens here, so
// that no wide-range buffer or further pass is needed.
#include "inputs.glsl"

in vec3 vWideShadow;
uniform sampler2DShadow tWideShadow;
uniform sampler2D tReflection;
uniform float _Gloss = 1.;

struct Surface {
    vec3 albedo, normal;
    float occlusion, gloss, metal, glow;
    float coat; // how much of it is paint under lacquer
};

vec3 toLinear(vec3 displayed) { return displayed * displayed; }

// The surface that the vertices describe, under a colour from a texture.
Surface surfaceOf(vec3 texel) {
    vec3 albedo = toLinear(vColor.rgb * texel * mix(vec3(1), _BaseColor.rgb, vSurface.w));
    return Surface(albedo, normalize(vNormal), vColor.a, vSurface.x * _Gloss, vSurface.y, vSurface.z, vSurface.w);
}

// 0 over most of a shadow map, rising to 1 at its border.
float outside(vec3 point) { return clamp(max(abs(point.x - .5), abs(point.y - .5)) * 20. - 9., 0., 1.); }

#ifdef QUALITY_HIGH
in vec3 vNearShadow;
uniform sampler2DShadow tNearShadow;

float softShadow(sampler2DShadow map, vec3 point) {
    vec3 a = vec3(.95, .4, 0) / float(textureSize(map, 0).x), b = vec3(-a.y, a.x, 0);
    return (texture(map, point + a) + texture(map, point - a) + texture(map, point + b) + texture(map, point - b)) * .25;
}

float unshadowed() {
    float wide = max(softShadow(tWideShadow, vWideShadow), outside(vWideShadow));
    return mix(softShadow(tNearShadow, vNearShadow), wide, outside(vNearShadow));
}
#else
float unshadowed() { return max(texture(tWideShadow, vWideShadow), outside(vWideShadow)); }
#endif

// How much of the sun reaches it, from 0 to 1.
float sunlight(Surface s) { return unshadowed() * smoothstep(0., .12, dot(s.normal, uSun)); }

vec3 diffuse(Surface s, float sun) {
    vec3 sky = mix(vec3(.34, .30, .28), vec3(.36, .46, .68), s.normal.y * .5 + .5) * (.12 + .88 * s.occlusion);
    vec3 direct = vec3(1.12, .94, .66) * sun * (.15 + .85 * dot(s.normal, uSun)) * (.45 + .55 * s.occlusion);
    return s.albedo * ((sky + direct) * (1. - .75 * s.metal) + s.glow * 1.3);
}

// The view as the surface mirrors it: a painted panorama with a hard horizon.
struct Mirror {
    vec3 direction, color;
    float edge;   // 0 facing the eye, 1 at a grazing angle
    float weight; // its share of what is seen
};

Mirror mirrorOf(Surface s) {
    vec3 toEye = normalize(uEye - vWorld), direction = reflect(-toEye, s.normal);
    vec3 seen = texture(tReflection, direction.xz * inversesqrt(8. * (1.001 + direction.y)) + .5).rgb;
    float edge = 1. - max(dot(s.normal, toEye), 0.);
    return Mirror(direction, toLinear(seen) * 2. * s.occlusion, edge, s.gloss * (.036 + .32 * edge * edge * edge * edge));
}

vec3 glossy(Surface s, Mirror m, float sun) {
    // Paint darkens away from the eye and tints most of its reflection, or it would look milky.
    float coat = s.gloss * s.coat;
    vec3 color = diffuse(s, sun) * (1. - coat * (.36 + .2 * m.edge + .22 * smoothstep(0., .6, -m.direction.y)));
    color = mix(color, m.color, m.weight) + m.color * s.albedo * (s.metal * .7 + .42 * coat);

    float glint = max(dot(m.direction, uSun), 0.);
    glint *= glint;
    glint *= glint;
    glint *= glint;
    glint *= glint;
    return color + sun * s.gloss * (smoothstep(.8, .93, glint) * 1.3 * s.gloss + glint * (.06 + s.albedo * .6));
}

// From light to the colour on the screen: emission, exposure, tone mapping and haze.
vec3 displayed(vec3 color) {
    color += uEmission.rgb * .35;
    color *= 1.32 * (.62 + .38 * smoothstep(0., .2, dot(color, vec3(.4, .4, .2))));

    // Only the brightest channel is compressed: a curve for each would turn yellow to lemon and red to pink.
    float peak = max(color.r, max(color.g, color.b)), squeeze = inversesqrt(sqrt(1. + peak * peak * peak * peak));
    color = sqrt(max(mix(color, vec3(peak), smoothstep(1.4, 4.5, peak)) * squeeze, 0.));

    float haze = max(distance(uEye, vWorld) - 22., 0.);
    return mix(color, vec3(.72, .86, .98), haze / (haze + 220.));
}
