// The start of an image effect, which then needs only a fragment stage that reads v_uv.
#include "common.glsl"

uniform sampler2D _MainTex;
VARYING vec2 v_uv;

#ifdef VERTEX
void main() {
    v_uv = a_uv;
    gl_Position = vec4(a_uv * 2.0 - 1.0, 0.0, 1.0);
}
#endif
