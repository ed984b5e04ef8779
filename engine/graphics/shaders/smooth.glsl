// Anti-aliasing after the fact, for a software rasteriser, which pays several frames' time for several samples a pixel:
// where the brightness steps, the pixel is blurred along the step.
#include "image.glsl"

#ifdef FRAGMENT
uniform vec2 u_pixel;

const float FAINTEST_STEP = 0.02;
const float REACH = 1.25;

void main() {
    // Pixels are shaded in blocks of two by two. Each looks at its outer corner, and so the block learns the slope around it.
    vec2 corner = fract(gl_FragCoord.xy * 0.5) * 2.0 - 1.0;
    float brightness = dot(textureLod(_MainTex, v_uv + corner * u_pixel, 0.0).rg, vec2(0.35, 0.65));
    vec2 along = vec2(dFdy(brightness), -dFdx(brightness));

    // A nearly level edge has long stairs and needs a long blur; a diagonal one would only lose its sharpness.
    along = clamp(along * 0.4 / (min(abs(along.x), abs(along.y)) + FAINTEST_STEP), -REACH, REACH) * u_pixel;
    o_color = 0.5 * (textureLod(_MainTex, v_uv + along, 0.0) + textureLod(_MainTex, v_uv - along, 0.0));
}
#endif
