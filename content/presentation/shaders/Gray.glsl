// Keeps the picture's brightness and drops its colour.
#include "image.glsl"

#ifdef FRAGMENT
void main() {
    vec4 color = texture(_MainTex, v_uv);
    o_color = vec4(vec3(dot(color.rgb, vec3(0.299, 0.587, 0.114))), color.a);
}
#endif
