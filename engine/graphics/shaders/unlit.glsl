#include "common.glsl"

VARYING vec2 v_uv;
VARYING vec4 v_color;

#ifdef VERTEX
uniform vec4 _Color;

void main() {
    vec4 color = a_color * u_tint * _Color;
    v_color = vec4(color.rgb * color.a, color.a);
    v_uv = textureCoordinate();
    gl_Position = u_viewProjection * vec4(worldPosition(), 1.0);
}
#else
uniform sampler2D _MainTex;

void main() {
    o_color = texture(_MainTex, v_uv) * v_color;
#ifdef CUTOUT
    if (o_color.a < 0.5) discard;
#endif
}
#endif
