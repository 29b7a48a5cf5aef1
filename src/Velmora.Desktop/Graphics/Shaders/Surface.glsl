// Faces are flat, so all lighting is done for each vertex. A pixel only picks between sun and shade, and adds fog.
#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 finish; // glow, gloss, paintwork
layout(location = 4) in vec2 texCoord;
layout(location = 5) in mat3x4 model;
layout(location = 8) in vec4 tint;
layout(location = 9) in vec4 paintAndFlash;

uniform mat4 viewProjection, shadowMatrix;
uniform vec3 eye, forward, toSun, sunlight, skyLight, groundLight, fogColor;
uniform vec4 tiling;
uniform float unlit, fogStart, fogRate, saturation;

out vec4 shade; // the colour out of the sun, and the opacity
out vec4 sun; // what the sun adds, and the depth into the fog
out vec3 shadowCoord;
out vec2 uv;

vec3 graded(vec3 rgb) {
    return mix(vec3(dot(rgb, vec3(0.3, 0.55, 0.15))), rgb, saturation);
}

vec3 worldNormal() {
    vec3 x = model[0].xyz, y = model[1].xyz, z = model[2].xyz;
    mat3 cofactors = mat3(cross(y, z), cross(z, x), cross(x, y));
    vec3 n = normal * cofactors * (dot(x, cofactors[0]) < 0.0 ? -1.0 : 1.0);
    return n * inversesqrt(dot(n, n) + 1e-20);
}

void main() {
    vec3 world = vec4(position, 1.0) * model;
    vec3 n = worldNormal();
    vec3 mirrored = reflect(normalize(world - eye), n);
    vec3 albedo = color.rgb * tint.rgb * mix(vec3(1.0), paintAndFlash.rgb, finish.z);
    float glow = max(finish.x, unlit), gloss = finish.y * (1.0 - glow), flash = paintAndFlash.w;

    float highlight = max(dot(mirrored, toSun), 0.0);
    highlight *= highlight;
    highlight *= highlight;
    // The sides that the player sees get a little light of their own, which keeps vehicles readable at night.
    float fill = 0.17 * max(-dot(n.xz, forward.xz), 0.0);
    vec3 ambient = albedo * mix(mix(groundLight, skyLight, n.y * 0.5 + 0.5) + fill, vec3(1.0), glow)
        + fogColor * gloss * 0.22 * clamp(mirrored.y + 0.4, 0.0, 1.0);
    vec3 direct = sunlight * (albedo * (1.0 - glow) + gloss * highlight * highlight) * max(dot(n, toSun), 0.0);

    // A hit brightens the surface but keeps its light and shade, so that a flashing car never loses its shape.
    float brighten = 1.0 + 0.6 * flash;
    shade = vec4(graded(ambient) * brighten + 0.08 * flash, color.a * tint.a);
    sun = vec4(graded(direct) * brighten, (dot(world - eye, forward) - fogStart) * fogRate);
    shadowCoord = (shadowMatrix * vec4(world + n * 0.012, 1.0)).xyz * 0.5 + 0.5;
    uv = texCoord * tiling.xy + tiling.zw;
    uv.y = 1.0 - uv.y;
    gl_Position = viewProjection * vec4(world, 1.0);
}
#else
in vec4 shade, sun;
in vec3 shadowCoord;
in vec2 uv;

uniform sampler2D baseMap;
uniform sampler2DShadow shadowMap;
uniform vec3 fogColor;
uniform float opacity; // 0 adds the surface to what lies behind it

out vec4 pixel;

void main() {
    float sunny = 1.0;
#if SHADOWED
    vec2 offCentre = abs(shadowCoord.xy - 0.5);
    float beyondMap = clamp(max(offCentre.x, offCentre.y) * 12.0 - 5.0, 0.0, 1.0);
    sunny = max(texture(shadowMap, shadowCoord), beyondMap);
#endif
    vec4 surface = vec4(shade.rgb + sun.rgb * sunny, 1.0);
#if TEXTURED
    surface *= texture(baseMap, uv);
#endif
    float depth = max(sun.w, 0.0);
    float clear = 2.0 / (2.0 + depth + depth * depth);
    float cover = surface.a * opacity;
    pixel = vec4(mix(fogColor * cover, surface.rgb, clear), cover) * shade.a;
}
#endif
