// Toon light. All that can be is worked out for each vertex; only the bands' edges need each pixel.
#include "common.glsl"

uniform vec3 u_toSun;
uniform vec3 u_shadowTexel; // its width in the world, its width in the map, 5 over the distance at which shadows fade

VARYING vec4 v_color;
VARYING vec4 v_light; // towards the sun, edge-on to the eye, upwards, distance
#ifdef SHADOWS
VARYING vec3 v_shadow;
#endif
#if defined(TEXTURED) || defined(MOTTLED) || defined(LIGHT_MAPPED)
VARYING vec4 v_uv; // the texture's, the patches'
#endif
#ifdef LIGHT_MAPPED
VARYING vec3 v_normal;
#endif
#ifdef GLOSSY
VARYING vec3 v_offHighlight;
#endif

#ifdef VERTEX
uniform vec4 _Color;
uniform vec2 _Mottle;
uniform mat4 u_toShadow;

void main() {
    vec3 position = worldPosition();
    vec3 normal = worldNormal();
    vec3 toEye = mix(normalize(u_eye.xyz - position), -u_forward, u_eye.w);
    v_color = a_color * u_tint * _Color;
    v_light = vec4(dot(normal, u_toSun), 1.0 - abs(dot(normal, toEye)), normal.y * 0.5 + 0.5, dot(position - u_eye.xyz, u_forward));
#ifdef SHADOWS
    v_shadow = (u_toShadow * vec4(position + (normal * 1.2 + u_toSun) * u_shadowTexel.x, 1.0)).xyz;
#endif
#if defined(TEXTURED) || defined(MOTTLED) || defined(LIGHT_MAPPED)
    v_uv = vec4(textureCoordinate(), (position.xz + position.y * vec2(0.6, 0.8)) * _Mottle.y);
#endif
#ifdef LIGHT_MAPPED
    v_normal = normal;
#endif
#ifdef GLOSSY
    v_offHighlight = normal - normalize(toEye + u_toSun);
#endif
    gl_Position = u_viewProjection * vec4(position, 1.0);
}
#else
uniform sampler2D _MainTex;
uniform vec3 _Emission;
uniform vec3 _rimColor;
uniform float _EdgeWidth;
uniform float _Gloss;
uniform vec2 _Mottle;
uniform vec3 u_key;
uniform vec3 u_shade;
uniform vec3 u_bounce;
uniform vec4 u_rim;
uniform vec3 u_horizon;
uniform vec3 u_haze; // start, 1 / length, strength

#ifdef SHADOWS
uniform sampler2DShadow u_shadowMap;

float sunlight() {
#ifdef SOFTWARE
    float seen = texture(u_shadowMap, v_shadow);
#else
    vec3 offset = vec3(0.7, -0.7, 0.0) * u_shadowTexel.y;
    float seen = 0.25 * (texture(u_shadowMap, v_shadow + offset.xxz) + texture(u_shadowMap, v_shadow + offset.xyz)
        + texture(u_shadowMap, v_shadow + offset.yxz) + texture(u_shadowMap, v_shadow + offset.yyz));
#endif
    vec2 fromMiddle = abs(v_shadow.xy - 0.5);
    float beyond = max(max(fromMiddle.x, fromMiddle.y) * 20.0 - 9.0, v_light.w * u_shadowTexel.z - 5.0);
    return max(seen, saturate(beyond));
}
#endif

#ifdef LIGHT_MAPPED
uniform sampler2D u_lightMap;
uniform sampler2D u_lightDirection;
uniform sampler2D u_shadowMask;
uniform vec2 u_hasMaps; // of direction, of shadow

vec3 light(float sun) {
    float facing = dot(normalize(v_normal), texture(u_lightDirection, v_uv.xy).xyz - 0.5) + 0.5;
    vec3 baked = 2.0 * texture(u_lightMap, v_uv.xy).rgb * mix(1.0, facing, u_hasMaps.x);
    return mix(baked, u_key, sun * texture(u_shadowMask, v_uv.xy).r * u_hasMaps.y);
}
#else
vec3 light(float sun) { return mix(mix(u_bounce, u_shade, v_light.z), u_key, sun); }
#endif

#ifdef MOTTLED
vec2 wave(vec2 along) {
    vec2 ramp = abs(fract(along) * 2.0 - 1.0);
    return ramp * ramp * (3.0 - 2.0 * ramp);
}

// -1, 0 or 1 in soft-edged patches.
float patches(vec2 place) {
    vec2 bent = wave(place * vec2(0.43, 0.37) + wave(place.yx * vec2(0.31, 0.23)) * 0.55 + wave(place.yx * 1.27 + place * 0.4) * 0.09);
    float level = bent.x + bent.y;
    return saturate(level * 9.0 - 11.5) - saturate(6.5 - level * 9.0);
}
#endif

// A band's edge. It is too narrow for a curve to show, and a software rasteriser pays for every operation.
float ramp(float from, float to, float value) { return saturate((value - from) * (1.0 / (to - from))); }

void main() {
    vec4 surface = v_color;
#ifdef TEXTURED
    vec4 texel = texture(_MainTex, v_uv.xy);
    surface *= vec4(texel.rgb * (1.0 / max(texel.a, 0.004)), texel.a);
#endif
#ifdef MOTTLED
    // Far patches are thinner than a pixel and would shimmer.
    surface.rgb *= 1.0 + patches(v_uv.zw) * _Mottle.x * saturate(1.3 - v_light.w * _Mottle.y * 0.03) * vec3(1.0, 0.75, 0.4);
#endif

    float sun = ramp(0.04, 0.18, v_light.x) * 0.64 + ramp(0.44, 0.58, v_light.x) * 0.26 + max(v_light.x, 0.0) * 0.12;
#ifdef SHADOWS
    sun *= sunlight();
#endif
    vec3 color = surface.rgb * light(sun) + _Emission;

    // Level ground is edge-on to the eye too, and must not glow.
    color += u_rim.rgb * (u_rim.a * ramp(0.6, 0.78, v_light.y) * v_light.z * saturate((0.97 - v_light.z) * 12.0));
    color = mix(color, _rimColor, _EdgeWidth * ramp(0.35, 0.7, v_light.y));
#ifdef GLOSSY
    color += _Gloss * sun * saturate(2.0 - dot(v_offHighlight, v_offHighlight) * 32.0);
#endif

    float clear = 1.0 - saturate((v_light.w - u_haze.x) * u_haze.y);
    o_color = vec4(mix(color, u_horizon, (1.0 - clear * clear) * u_haze.z) * surface.a, surface.a);
}
#endif
