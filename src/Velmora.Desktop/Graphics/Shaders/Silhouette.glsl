// A mesh in one flat colour, for shadows and outlines.
#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 5) in mat3x4 model;

uniform mat4 viewProjection;
uniform vec2 shift;

void main() {
    gl_Position = viewProjection * vec4(vec4(position, 1.0) * model, 1.0);
    gl_Position.xy += shift * gl_Position.w;
}
#else
uniform vec3 color;

out vec4 pixel;

void main() {
    pixel = vec4(color, 1.0);
}
#endif
