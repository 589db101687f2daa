// Stands in for multisampling: finds the direction of an edge from brightness, and blurs along it.
in vec2 vUv;
out vec4 result;
uniform sampler2D tImage;

void main() {
    vec2 pixel = 1. / vec2(textureSize(tImage, 0));
    float a = texture(tImage, vUv + pixel * vec2(-.5, -.5)).g, b = texture(tImage, vUv + pixel * vec2(.5, -.5)).g;
    float c = texture(tImage, vUv + pixel * vec2(-.5, .5)).g, d = texture(tImage, vUv + pixel * vec2(.5, .5)).g;
    vec2 along = vec2(c + d - a - b, a + c - b - d);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + .06), -3., 3.) * pixel * .3;
    result = vec4((texture(tImage, vUv + along).rgb + texture(tImage, vUv - along).rgb) * .5, 1);
}
