// Drawn on the far plane after the solids, so that only the pixels they leave open are shaded.
#ifdef VERTEX
uniform vec3 rise; // the height in the sky: its change across the screen, and its value in the middle

out float height;

void main() {
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
    height = dot(vec3(corner, 1.0), rise);
    gl_Position = vec4(corner, 1.0, 1.0);
}
#else
in float height;

uniform vec3 horizon, zenith;

out vec4 pixel;

void main() {
    float up = clamp(height, 0.0, 1.0);
    pixel = vec4(mix(horizon, zenith, up * (1.5 - 0.5 * up)), 1.0);
}
#endif
