// Colours the pixels that lie outside a mask but within reach of it.
in vec2 vUv;
out vec4 result;
uniform sampler2D tImage;
uniform vec4 uColor;
uniform vec2 uReach;

float across(vec2 direction) {
    return texture(tImage, vUv + direction * uReach).r + texture(tImage, vUv - direction * uReach).r;
}

void main() {
    float around = across(vec2(1, 0)) + across(vec2(0, 1)) + across(vec2(.707, .707)) + across(vec2(.707, -.707));
    result = vec4(uColor.rgb, uColor.a * min(around, 1.) * (1. - texture(tImage, vUv).r));
}
