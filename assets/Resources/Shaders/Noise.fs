#version 330

// Sparkles over the picture where the noise texture is brightest; a new noise texture each tenth of a
// second makes them twinkle.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _NoiseTex;
uniform vec4 colDiffuse;

out vec4 finalColor;

const vec3 sparkleColor = vec3(1.0, 0.97, 0.8);

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float noise = texture(_NoiseTex, fragTexCoord).r;
    float sparkle = smoothstep(0.82, 1.0, noise) * texel.a;
    finalColor = vec4(mix(texel.rgb, sparkleColor, sparkle), texel.a);
}
