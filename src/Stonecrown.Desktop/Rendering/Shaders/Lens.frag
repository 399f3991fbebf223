// Copies a camera's picture, blurring what lies far from the focus. A focus of 0 leaves it sharp.
uniform sampler2D picture;
uniform sampler2D depths;

in vec2 place;
out vec4 pixel;

const int Taps = 16;
const float GoldenAngle = 2.399963;
const float WidestBlur = 0.005;

float blurAt(vec2 uv)
{
    float depth = nearPlane * farPlane / (farPlane - textureLod(depths, uv, 0.0).r * (farPlane - nearPlane));
    return saturated((abs(depth - focus) / max(depth, focus) - 0.3) * 2.0);
}

void main()
{
    vec2 uv = place * 0.5 + 0.5;
    pixel = textureLod(picture, uv, 0.0);
    float blur = focus > 0.0 ? blurAt(uv) : 0.0;
    if (blur > 0.0)
    {
        vec2 size = vec2(textureSize(picture, 0));
        vec2 radius = vec2(size.y / size.x, 1.0) * (WidestBlur * blur);
        float total = 1.0;
        for (int i = 0; i < Taps; i++)
        {
            vec2 tap = uv + radius * sqrt((i + 0.5) / Taps) * vec2(cos(i * GoldenAngle), sin(i * GoldenAngle));

            // A sharp thing must not smear into the blur behind it.
            float weight = saturated(blurAt(tap) / blur);
            pixel += textureLod(picture, tap, 0.0) * weight;
            total += weight;
        }

        pixel /= total;
    }
}
