in vec2 place;
out vec4 pixel;

// A bank of round-topped clouds along the horizon. Bearings are in turns, so whole frequencies meet up behind the camera.
float cloudBank(float bearing, float height, float tallest)
{
    vec3 puffs = fract(bearing * vec3(23.0, 53.0, 97.0)) * 2.0 - 1.0;
    float bulk = wave(bearing * 7.0) * 0.45 + wave(bearing * 12.0 + 0.3) * 0.3;
    float top = tallest * (bulk + dot(sqrt(1.0 - puffs * puffs * 0.9), vec3(0.36, 0.2, 0.08)));
    return saturated((top - height) * 500.0) * saturated(height / tallest * 1.3);
}

void main()
{
    vec3 ray = normalize(rayForward.xyz + rayRight.xyz * place.x + rayUp.xyz * place.y);
    float height = saturated(ray.y * 2.6);
    vec3 colour = mix(haze.rgb, sky.rgb, height * (2.0 - height));

    float bearing = atan(ray.x, ray.z) / 6.2831853;
    vec3 cloud = min(ambient.rgb + sun.rgb * 0.9, 1.0);
    colour = mix(colour, cloud, 0.45 * cloudBank(bearing + 0.37 + seconds * 0.0002, ray.y, 0.11));
    colour = mix(colour, cloud, 0.85 * cloudBank(bearing + seconds * 0.0005, ray.y, 0.065));

    float towardsSun = saturated(dot(ray, toSun.xyz) * 8.0 - 7.0);
    pixel = vec4((colour + sun.rgb * (towardsSun * towardsSun * towardsSun * height)) * skyTint.rgb, 1.0);
}
