in vec2 vUv;
out vec4 result;
uniform sampler2D tImage;

void main() { result = vec4(texture(tImage, vUv).rgb, 1); }
