in vec4 vColor;
in vec2 vUv;
out vec4 result;
uniform sampler2D tImage;

void main() { result = texture(tImage, vUv, -.5) * vColor; }
