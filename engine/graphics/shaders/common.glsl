// What every draw supplies. Textures that hold colour arrive multiplied by their alpha.
uniform mat4 u_viewProjection;
uniform mat4 u_clipToWorld;
uniform vec4 u_eye; // w is 1 for an orthographic camera
uniform vec3 u_forward;
uniform vec2 u_time; // game time, unscaled time

#ifdef VERTEX
#define VARYING out
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec2 a_uv;
layout(location = 3) in vec4 a_color;

uniform mat4 u_toWorld;
uniform vec4 u_tint;
uniform vec4 u_uvRect;

vec3 worldPosition() { return (u_toWorld * vec4(a_position, 1.0)).xyz; }
vec3 worldNormal() { return normalize(mat3(u_toWorld) * a_normal); }
vec2 textureCoordinate() { return u_uvRect.xy + a_uv * u_uvRect.zw; }
#else
#define VARYING in
out vec4 o_color;
#endif

float saturate(float value) { return clamp(value, 0.0, 1.0); }
