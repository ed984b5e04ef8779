// A Gaussian blur of nine pixels in five taps: pass 0 across, pass 1 down.
#include "image.glsl"

#ifdef FRAGMENT
uniform float _Radius;
uniform float _Interpolation;

vec4 pair(vec2 offset) { return texture(_MainTex, v_uv + offset) + texture(_MainTex, v_uv - offset); }

void main() {
    vec2 stride = vec2(1 - PASS, PASS) * _Radius / vec2(textureSize(_MainTex, 0));
    vec4 sharp = texture(_MainTex, v_uv);
    vec4 blurred = 0.227 * sharp + 0.3162 * pair(stride * 1.3846) + 0.0703 * pair(stride * 3.2308);
    o_color = mix(sharp, blurred, _Interpolation);
}
#endif
