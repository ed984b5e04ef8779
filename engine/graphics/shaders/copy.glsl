#include "image.glsl"

#ifdef FRAGMENT
void main() { o_color = texture(_MainTex, v_uv); }
#endif
