// Canvases. A software renderer pays for every step of the fragment shader in every pixel, so each kind of quad has
// the least shader that draws it: with PLAIN, fills that need no texture; with GREYED, textures turned grey; with
// COMPOSITE, a texture composited as it stands; with COMPOSITE_OVER_SCENE, the retained UI composited over the scene by
// what it passes of a white one; and otherwise, textures tinted. ROUNDING, alone or with PLAIN, adds up where blending
// the quads rounds. On the screen every vertex lies at a w of 1, where interpolating without perspective gives the same
// values and spares a division in each pixel; canvases IN_WORLD need it.
#ifdef IN_WORLD
#define VARYING
#else
#define VARYING noperspective
#endif
#ifdef VERTEX
layout(location = 0) in vec4 position;
layout(location = 1) in vec3 texCoordAndGrey;
layout(location = 2) in vec4 color;

VARYING out vec2 uv;
VARYING out vec4 tint;
flat out float grey;

void main() {
    uv = texCoordAndGrey.xy;
    grey = texCoordAndGrey.z;
    tint = color;
    gl_Position = position;
}
#else
VARYING in vec2 uv;
VARYING in vec4 tint;
flat in float grey;

uniform sampler2D picture;

#if defined(COMPOSITE_OVER_SCENE)
// The same canvases drawn over white: less what they make of black, it is what they let through of each channel.
uniform sampler2D onWhite;
layout(location = 0, index = 0) out vec4 pixel;
layout(location = 0, index = 1) out vec4 passed;
#else
out vec4 pixel;
#endif

void main() {
#if defined(ROUNDING)
    // Each blend that neither keeps nor hides what lies under it rounds once; those under it weigh by what it passes.
#if defined(PLAIN)
    float opacity = round(tint.a * 255.0);
#else
    float opacity = round(textureLod(picture, uv, 0.0).a * tint.a * 255.0);
#endif
    pixel = vec4(opacity > 0.0 && opacity < 255.0 ? 1.0 : 0.0, 0.0, 0.0, opacity / 255.0);
#elif defined(PLAIN)
    pixel = tint;
#elif defined(GREYED)
    vec4 texel = textureLod(picture, uv, 0.0);
    pixel = vec4(mix(texel.rgb, vec3(dot(texel.rgb, vec3(0.3, 0.59, 0.11))), grey), texel.a) * tint;
#elif defined(COMPOSITE)
    pixel = textureLod(picture, uv, 0.0);
#elif defined(COMPOSITE_OVER_SCENE)
    pixel = textureLod(picture, uv, 0.0);
    passed = vec4(textureLod(onWhite, uv, 0.0).rgb - pixel.rgb, 0.0);
#else
    pixel = textureLod(picture, uv, 0.0) * tint;
#endif
}
#endif
