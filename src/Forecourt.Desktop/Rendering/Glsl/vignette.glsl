in vec2 vUv;
out vec4 result;
uniform vec4 uColor;

void main() { result = vec4(uColor.rgb, uColor.a * smoothstep(.2, .75, length(vUv - .5))); }
