// Particles, ribbons, discs and sprites.
#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 texCoord;
layout(location = 2) in vec4 color;

uniform mat4 viewProjection;

out vec2 uv;
out vec4 tint;

void main() {
    uv = vec2(texCoord.x, 1.0 - texCoord.y);
    tint = color;
    gl_Position = viewProjection * vec4(position, 1.0);
}
#else
in vec2 uv;
in vec4 tint;

uniform sampler2D picture;

out vec4 pixel;

void main() {
    pixel = textureLod(picture, uv, 0.0) * tint;
}
#endif
