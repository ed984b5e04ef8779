// Draws a line just outside the marked shapes: red markers get the first colour, green ones the second.
#include "image.glsl"

#ifdef FRAGMENT
uniform sampler2D _OutlineSource;
uniform float _LineThickness; // as a share of the picture's height
uniform float _LineIntensity;
uniform vec4 _LineColor1;
uniform vec4 _LineColor2;

const int TAPS = 12;

void main() {
    vec2 size = vec2(textureSize(_OutlineSource, 0));
    vec2 reach = vec2(size.y / size.x, 1.0) * _LineThickness;
    vec2 near = vec2(0.0);
    for (int i = 0; i < TAPS; i++) {
        float angle = 6.2831853 * float(i) / float(TAPS);
        near = max(near, texture(_OutlineSource, v_uv + reach * vec2(cos(angle), sin(angle))).rg);
    }

    // Any marker's own pixels stay as they are, an eraser's too. The usual intensity, a half, gives the colours as set.
    near *= 1.0 - texture(_OutlineSource, v_uv).a;
    vec4 line = near.r >= near.g ? _LineColor1 : _LineColor2;
    float cover = max(near.r, near.g) * line.a * saturate(2.0 * _LineIntensity);
    o_color = mix(texture(_MainTex, v_uv), vec4(line.rgb * max(1.0, 2.0 * _LineIntensity), 1.0), cover);
}
#endif
