// Round what one caster that moves can shade, as a box on the shadow map from its nearest corner to its farthest.
layout(location = 0) in vec4 nearest;
layout(location = 1) in vec4 farthest;

const int Corners[36] = int[36](
    0, 2, 6, 0, 6, 4, 1, 5, 7, 1, 7, 3, 0, 4, 5, 0, 5, 1,
    2, 3, 7, 2, 7, 6, 0, 1, 3, 0, 3, 2, 4, 6, 7, 4, 7, 5);

void main()
{
    int corner = Corners[gl_VertexID];
    vec3 onMap = mix(nearest.xyz, farthest.xyz, vec3(corner & 1, corner >> 1 & 1, corner >> 2 & 1));
    gl_Position = worldToClip * (shadowToWorld * vec4(onMap, 1.0));
}
