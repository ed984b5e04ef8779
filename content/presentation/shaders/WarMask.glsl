// Darkens each pixel by the fog at its place on the map, which the depth gives.
#include "image.glsl"

#ifdef FRAGMENT
uniform sampler2D _CameraDepthTexture;
uniform sampler2D _FogTex0;
uniform sampler2D _FogTex1;
uniform mat4 _InverseMVP;
uniform vec4 _Params; // the map's offset, its scale, the blend
uniform vec4 _Unexplored;
uniform vec4 _Explored;

void main() {
    vec4 place = _InverseMVP * vec4(vec3(v_uv, texture(_CameraDepthTexture, v_uv).r) * 2.0 - 1.0, 1.0);
    vec2 onMap = place.xz / place.w * _Params.z + _Params.xy;
    vec2 fog = mix(texture(_FogTex0, onMap).rg, texture(_FogTex1, onMap).rg, _Params.w);
    vec4 color = texture(_MainTex, v_uv);
    o_color = color * mix(mix(_Unexplored, _Explored, fog.g), vec4(1.0), fog.r);
}
#endif
