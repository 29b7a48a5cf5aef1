// Finds the direction of an edge from the brightness around a pixel, and blurs along it. Also adds the vignette.
#ifdef VERTEX
out vec2 uv;

void main() {
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}
#else
in vec2 uv;

uniform sampler2D scene;
uniform vec2 texel; // zero for no blur
uniform float vignette; // how much darker the corners get

out vec4 pixel;

vec3 colorAt(vec2 offset) {
    return textureLod(scene, uv + offset * texel, 0.0).rgb;
}

float brightnessAt(vec2 offset) {
    return dot(colorAt(offset), vec3(0.35, 0.5, 0.15));
}

void main() {
    float rising = brightnessAt(vec2(0.5, 0.5)) - brightnessAt(vec2(-0.5, -0.5));
    float falling = brightnessAt(vec2(-0.5, 0.5)) - brightnessAt(vec2(0.5, -0.5));
    vec2 edge = vec2(rising + falling, falling - rising);
    vec2 size = abs(edge);

    // The nearer an edge is to an axis, the longer its stair steps, and the farther the blur reaches.
    vec2 reach = edge / (max(size.x, size.y) * 0.55 + min(size.x, size.y) * 1.6 + 0.05) * 0.6;
    vec3 smoothed = (colorAt(reach) + colorAt(-reach)) * 0.5;

    float outward = 2.0 * dot(uv - 0.5, uv - 0.5);
    pixel = vec4(smoothed * (1.0 - vignette * outward * outward * vec3(1.0, 1.0, 0.75)), 1.0);
}
#endif
