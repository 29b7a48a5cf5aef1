// Finds the direction of an edge from the brightness around a pixel, and blurs along it. Also adds the vignette.
// With WHOLE_TEXELS, for a scene of the output's size, the blur is made from whole texels too.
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

// Whole texels, which a software renderer reads far faster than it filters between them.
vec3 colorOf(ivec2 at, ivec2 last) {
    return texelFetch(scene, clamp(at, ivec2(0), last), 0).rgb;
}

float brightness(vec3 color) {
    return dot(color, vec3(0.35, 0.5, 0.15));
}

vec3 colorAt(vec2 offset) {
    return textureLod(scene, uv + offset * texel, 0.0).rgb;
}

void main() {
    ivec2 last = textureSize(scene, 0) - 1;
    ivec2 at = min(ivec2(uv * vec2(last + 1)), last);
    vec3 above = colorOf(at + ivec2(0, 1), last);
    vec3 below = colorOf(at - ivec2(0, 1), last);
    vec3 left = colorOf(at - ivec2(1, 0), last);
    vec3 right = colorOf(at + ivec2(1, 0), last);

    // Across an edge the brightness changes most, so the edge runs square to where it changes.
    vec2 edge = vec2(brightness(above) - brightness(below), brightness(left) - brightness(right));
    vec2 size = abs(edge);

    // The nearer an edge is to an axis, the longer its stair steps, and the farther the blur reaches.
    vec2 reach = edge / (max(size.x, size.y) * 0.55 + min(size.x, size.y) * 1.6 + 0.05) * 0.6;
#ifdef WHOLE_TEXELS
    // The mean of the scene filtered at the texel's centre plus and minus the reach: the texel, its neighbours on each
    // axis, and the two corners that the reach points to, weighed as filtering would. A reach of a little over a
    // texel, along an edge that runs almost straight across, is taken as one.
    vec2 share = min(abs(reach), vec2(1.0));
    ivec2 toward = ivec2(sign(reach));
    vec3 corners = colorOf(at + toward, last) + colorOf(at - toward, last);
    vec3 smoothed = (1.0 - share.x) * (1.0 - share.y) * colorOf(at, last)
        + share.x * (1.0 - share.y) * 0.5 * (left + right)
        + (1.0 - share.x) * share.y * 0.5 * (above + below)
        + share.x * share.y * 0.5 * corners;
#else
    vec3 smoothed = (colorAt(reach) + colorAt(-reach)) * 0.5;
#endif

    float outward = 2.0 * dot(uv - 0.5, uv - 0.5);
    pixel = vec4(smoothed * (1.0 - vignette * outward * outward * vec3(1.0, 1.0, 0.75)), 1.0);
}
#endif
