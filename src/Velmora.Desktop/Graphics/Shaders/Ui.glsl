// Canvases. With PLAIN, fills that need no texture, which a software renderer draws much faster.
#ifdef VERTEX
layout(location = 0) in vec4 position;
layout(location = 1) in vec3 texCoordAndGrey;
layout(location = 2) in vec4 color;

out vec2 uv;
out vec4 tint;
flat out float grey;

void main() {
    uv = texCoordAndGrey.xy;
    grey = texCoordAndGrey.z;
    tint = color;
    gl_Position = position;
}
#else
in vec2 uv;
in vec4 tint;
flat in float grey;

uniform sampler2D picture;

out vec4 pixel;

void main() {
#ifdef PLAIN
    pixel = tint;
#else
    vec4 texel = textureLod(picture, uv, 0.0);
    pixel = vec4(mix(texel.rgb, vec3(dot(texel.rgb, vec3(0.3, 0.59, 0.11))), grey), texel.a) * tint;
#endif
}
#endif
