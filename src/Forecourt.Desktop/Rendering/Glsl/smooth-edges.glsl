// Stands in for multisampling: finds the direction of an edge from brightness, and blurs along it.
in vec2 vUv;
out vec4 result;
uniform sampler2D tImage;

// Brightness is read from single texels, which a software renderer fetches far faster than blended ones.
float brightness(ivec2 at, ivec2 last) { return texelFetch(tImage, clamp(at, ivec2(0), last), 0).g; }

void main() {
    ivec2 size = textureSize(tImage, 0), at = ivec2(vUv * vec2(size)), last = size - 1;
    vec2 pixel = 1. / vec2(size);

    // The diagonal neighbours, two pixels apart, give a step the same slope as blends of four did one pixel apart.
    float a = brightness(at + ivec2(-1, -1), last), b = brightness(at + ivec2(1, -1), last);
    float c = brightness(at + ivec2(-1, 1), last), d = brightness(at + ivec2(1, 1), last);
    vec2 along = vec2(c + d - a - b, a + c - b - d) * .5;
    along = clamp(along / (min(abs(along.x), abs(along.y)) + .06), -3., 3.) * pixel * .3;
    result = vec4((texture(tImage, vUv + along).rgb + texture(tImage, vUv - along).rgb) * .5, 1);
}
