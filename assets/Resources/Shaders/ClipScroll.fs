#version 330

// A band of light sweeping diagonally over the picture. _Clip places it: 0 just before the top-left
// corner, 1 just past the bottom-right, so a ramp from 0 to 1 carries it across once.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Clip;

out vec4 finalColor;

const float halfWidth = 0.12;
const float strength = 0.65;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float along = (fragTexCoord.x + fragTexCoord.y) * 0.5;
    float centre = mix(-halfWidth, 1.0 + halfWidth, _Clip);
    float band = 1.0 - smoothstep(0.0, halfWidth, abs(along - centre));
    finalColor = vec4(min(texel.rgb + band * strength, vec3(1.0)), texel.a);
}
