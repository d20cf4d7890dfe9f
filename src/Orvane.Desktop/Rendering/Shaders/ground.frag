uniform sampler2D picture;
uniform vec4 area; // least x and z, then the inverse of the size

in vec3 fromEye;
in vec3 inShadowMap;
out vec4 result;

void main() {
  vec3 painted = texture(picture, (fromEye.xz + eye.xz - area.xy) * area.zw).rgb;
  result = vec4(painted * lightOn(UP, sunlit(inShadowMap)), 1.0);
}
