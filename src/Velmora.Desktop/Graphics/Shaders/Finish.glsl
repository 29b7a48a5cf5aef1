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

// Whole texels, which a software renderer reads far faster than it filters between them.
float brightnessOf(ivec2 at, ivec2 last) {
    return dot(texelFetch(scene, clamp(at, ivec2(0), last), 0).rgb, vec3(0.35, 0.5, 0.15));
}

void main() {
    // Across an edge the brightness changes most, so the edge runs square to where it changes.
    ivec2 last = textureSize(scene, 0) - 1;
    ivec2 at = min(ivec2(uv * vec2(last + 1)), last);
    float rising = brightnessOf(at + ivec2(0, 1), last) - brightnessOf(at - ivec2(0, 1), last);
    float leftward = brightnessOf(at - ivec2(1, 0), last) - brightnessOf(at + ivec2(1, 0), last);
    vec2 edge = vec2(rising, leftward);
    vec2 size = abs(edge);

    // The nearer an edge is to an axis, the longer its stair steps, and the farther the blur reaches.
    vec2 reach = edge / (max(size.x, size.y) * 0.55 + min(size.x, size.y) * 1.6 + 0.05) * 0.6;
    vec3 smoothed = (colorAt(reach) + colorAt(-reach)) * 0.5;

    float outward = 2.0 * dot(uv - 0.5, uv - 0.5);
    pixel = vec4(smoothed * (1.0 - vignette * outward * outward * vec3(1.0, 1.0, 0.75)), 1.0);
}
#endif
