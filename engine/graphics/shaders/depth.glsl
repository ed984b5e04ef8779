#include "common.glsl"

#ifdef VERTEX
void main() { gl_Position = u_viewProjection * vec4(worldPosition(), 1.0); }
#else
void main() {}
#endif
