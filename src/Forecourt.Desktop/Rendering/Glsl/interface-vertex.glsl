layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
uniform mat4 uViewProjection;
out vec2 vUv;
out vec4 vColor;

void main() {
    gl_Position = uViewProjection * vec4(position, 1);
    vUv = uv;
    vColor = color;
}
