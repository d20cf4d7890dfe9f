uniform sampler2D picture;
uniform vec4 area; // least x and z, then the inverse of the size

in vec3 fromEye;
in vec3 inShadowMap;
out vec4 result;

void main() {
  vec3 painted = texture(picture, (fromEye.xz + eye.xz - area.xy) * area.zw).rgb;
  float sun = sunlit(inShadowMap);

  // Light from the ground around keeps a shadow in the ground's own hue; the sky alone would turn sand grey.
  vec3 bounce = painted * daylight * vec3(0.14, 0.04, 0.06) * (1.0 - sun);
  result = vec4(painted * (lightOn(UP, sun) + bounce), 1.0);
}
