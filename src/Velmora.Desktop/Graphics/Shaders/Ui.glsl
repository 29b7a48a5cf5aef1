// Canvases. A software renderer pays for every step of the fragment shader in every pixel, so each kind of quad has
// the least shader that draws it: with PLAIN, fills that need no texture; with GREYED, pictures turned grey; with LAID,
// a picture laid as it stands; and otherwise, pictures tinted.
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
#if defined(PLAIN)
    pixel = tint;
#elif defined(GREYED)
    vec4 texel = textureLod(picture, uv, 0.0);
    pixel = vec4(mix(texel.rgb, vec3(dot(texel.rgb, vec3(0.3, 0.59, 0.11))), grey), texel.a) * tint;
#elif defined(LAID)
    pixel = textureLod(picture, uv, 0.0);
#else
    pixel = textureLod(picture, uv, 0.0) * tint;
#endif
}
#endif
