layout(location = 0) in vec3 position;
layout(location = 4) in mat3x4 toWorld;

void main()
{
    gl_Position = vec4((worldToShadow * vec4(vec4(position, 1.0) * toWorld, 1.0)).xyz * 2.0 - 1.0, 1.0);
}
