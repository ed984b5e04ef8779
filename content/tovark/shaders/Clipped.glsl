// A sprite that shows only where a second picture, laid flat in the world, is at least half opaque.
#include "common.glsl"

VARYING vec2 v_uv;
VARYING vec2 v_clipUv;
VARYING vec4 v_color;

#ifdef VERTEX
uniform vec4 _Color;
uniform vec4 _ClipRect; // the world's x and y at the clip picture's lower left, and its width and height

void main() {
    vec4 color = a_color * u_tint * _Color;
    v_color = vec4(color.rgb * color.a, color.a);
    v_uv = textureCoordinate();
    vec3 world = worldPosition();
    v_clipUv = (world.xy - _ClipRect.xy) / _ClipRect.zw;
    gl_Position = u_viewProjection * vec4(world, 1.0);
}
#else
uniform sampler2D _MainTex;
uniform sampler2D _ClipTex;

void main() {
    o_color = texture(_MainTex, v_uv) * v_color * step(0.5, texture(_ClipTex, v_clipUv).a);
}
#endif
