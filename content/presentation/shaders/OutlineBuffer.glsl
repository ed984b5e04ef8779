// Draws a marked object flat in its marker's colour. The alpha says "marked", whatever the colour's own is.
#include "common.glsl"

#ifdef VERTEX
void main() { gl_Position = u_viewProjection * vec4(worldPosition(), 1.0); }
#else
uniform vec4 _Color;

void main() { o_color = vec4(_Color.rgb, 1.0); }
#endif
