uniform sampler2DShadow shadowMap;

FACE in vec4 shadeAndAlpha;
FACE in vec3 sunlit;
in float fogged;
in vec3 shadowPlace;
in vec4 groundShoreDepth;
out vec4 pixel;

// Short bright crests, one to a cell, each swelling and sinking in its own time.
float glints(vec2 ground, float swell, float blur)
{
    vec2 place = vec2(dot(ground, vec2(0.15, -0.05)) + seconds * 0.04, dot(ground, vec2(0.13, 0.39)) + swell * 0.3);
    place.x += floor(place.y) * 0.37;
    vec2 cell = floor(place);
    vec2 scatter = fract(cell * vec2(0.1031, 0.1973));
    float chance = fract((scatter.x + 3.1) * (scatter.y + 7.7) * 43.7);
    vec2 within = place - cell - vec2(0.5, 0.25 + 0.5 * chance);
    float life = wave(seconds * 0.16 + chance * 9.0);
    float thickness = life * 0.07 + 0.035 - within.x * within.x * 0.9;
    return saturated((thickness - abs(within.y + within.x * within.x * 0.8)) / blur);
}

void main()
{
    vec2 ground = groundShoreDepth.xy;
    float depth = groundShoreDepth.w;
    float swell = wave(dot(ground, vec2(0.021, 0.034)) + seconds * 0.07) + wave(dot(ground, vec2(-0.043, 0.019)) - seconds * 0.05);
    float ripple = wave(dot(ground, vec2(0.11, -0.14)) + swell * 0.35 + seconds * 0.12);
    float shore = groundShoreDepth.z + swell * 0.2 + ripple * 0.16;
    float nearness = saturated(1.3 - depth * 0.0034);
    float blur = depth * 0.0014 + 0.01;

    float shallows = saturated(1.0 - shore / 14.0);
    shallows *= shallows * (3.0 - 2.0 * shallows);
    vec3 water = shadeAndAlpha.rgb * (1.0 + (swell * 0.016 + ripple * 0.008) * nearness);
    water += vec3(0.26, 0.38, 0.04) * shallows * (1.0 - water * 0.1);

    // A band of surf breathes on the beach, and thinner breakers roll in towards it.
    float surf = saturated((1.15 + 0.4 * wave(seconds * 0.2 + swell * 0.1) - shore) / blur);
    float breaker = abs(fract(shore * 0.27 + seconds * 0.2) - 0.5) * 3.7;
    float breakers = saturated(((0.55 + ripple * 0.2) * (1.0 - shore * 0.15) - breaker) / blur) * step(shore, 6.6) * 0.7;
    float crests = glints(ground, swell, blur * 0.25) * nearness * (1.0 - shallows) * 0.34;
    water = mix(water, vec3(0.96, 1.0, 1.0), max(surf, max(breakers, crests)));

    // Scaled so that daylight shows the water's own colour.
    vec3 light = (ambient.rgb + sun.rgb * (0.45 + 0.35 * sunlight(shadowMap, shadowPlace))) * vec3(1.0, 0.994, 0.973);
    pixel = vec4(mix(water * light, haze.rgb * skyTint.rgb, saturated(fogged)), 1.0) * shadeAndAlpha.a;
}
