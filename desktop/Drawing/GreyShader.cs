using Raylib_cs;

namespace Purrnook.Desktop.Drawing;

/// The fragment shader behind the grey material: the texel's luminance, tinted and with its alpha.
internal static class GreyShader
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(grey, grey, grey, texel.a);
        }
        """;

    public static Shader Load() => Raylib.LoadShaderFromMemory(null, Fragment);
}
