#include "common.glsl"

VARYING vec3 v_ray;

#ifdef VERTEX
void main() {
    vec2 corner = a_uv * 2.0 - 1.0;
    v_ray = mat3(u_toWorld) * vec3(corner, 1.0);
    gl_Position = vec4(corner, 1.0, 1.0);
}
#else
uniform sampler2D _MainTex;
uniform vec3 u_zenith;
uniform vec3 u_horizon;
uniform vec3 u_clouds;

const float CLOUD_EDGE = 0.36;
const float DRIFT = 0.0012;

void main() {
    float height = v_ray.y * inversesqrt(dot(v_ray, v_ray));
    float low = 1.0 - saturate(height * 1.6);
    vec3 sky = mix(u_zenith, u_horizon, low * low * low);

    // The clouds stand on a ring around the eye. A bearing of -2 to 2 without trigonometry: the tile repeats over its seam.
    float side = v_ray.x / (abs(v_ray.x) + abs(v_ray.z) + 1e-6);
    float bearing = v_ray.z > 0.0 ? side : 2.0 - side;
    vec2 cloud = textureLod(_MainTex, vec2(bearing + u_time.x * DRIFT, height * 1.15), 0.0).rg - CLOUD_EDGE;
    float cover = saturate(cloud.r * 20.0) * saturate(height * 14.0) * saturate(4.0 - height * 5.0);
    vec3 lit = mix(mix(u_clouds, sky, 0.35), u_clouds, saturate(cloud.g * 5.0 + 0.3));
    o_color = vec4(mix(sky, lit, cover), 1.0);
}
#endif
