// Tints the picture.
#include "image.glsl"

#ifdef FRAGMENT
uniform vec4 _DiffuseColor;

void main() { o_color = texture(_MainTex, v_uv) * _DiffuseColor; }
#endif
