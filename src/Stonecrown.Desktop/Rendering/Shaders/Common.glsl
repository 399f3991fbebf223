// Put before every shader. Colours leave the shaders premultiplied.

// Where every face's corners share their colour, normal and glow, what is lit from those alone is the same at all three
// corners and is handed to the face's pixels as it is, which spares software OpenGL setting up and stepping it across.
#if defined(FACETED)
#define FACE flat
#else
#define FACE
#endif

layout(std140) uniform View
{
    mat4 worldToClip;
    mat4 worldToShadow;
    mat4 clipToWorld;
    mat4 shadowToWorld;
    vec4 depthPlane;
    vec4 rayForward;
    vec4 rayRight;
    vec4 rayUp;
    vec4 toSun;
    vec4 sun;
    vec4 ambient;
    vec4 sky;
    vec4 haze;
    vec4 skyTint;
    float fogStart;
    float fogPerUnit;
    float seconds;
    float shadowTexelWidth;
    float shadowTexelStep;
    float nearPlane;
    float farPlane;
    float focus;
};

float saturated(float value)
{
    return clamp(value, 0.0, 1.0);
}

// A wave from -1 to 1 with a period of 1, several times cheaper than a sine without a graphics card.
float wave(float phase)
{
    float ramp = abs(fract(phase) * 2.0 - 1.0);
    return ramp * ramp * (6.0 - 4.0 * ramp) - 1.0;
}

// 1 in sunlight, 0 in shadow.
float sunlight(sampler2DShadow map, vec3 place)
{
#ifdef SOFT_SHADOWS
    float sum = 0.0;
    for (int x = -1; x <= 1; x++)
    {
        for (int y = -1; y <= 1; y++)
        {
            sum += texture(map, place + vec3(x, y, 0.0) * shadowTexelStep);
        }
    }

    return sum / 9.0;
#else
    return texture(map, place);
#endif
}
