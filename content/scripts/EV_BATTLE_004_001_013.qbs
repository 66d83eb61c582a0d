# The gate housing: two husks leap down from the back lane under a storm wasp and a crust wasp; as they fall, the last
# husk of the back lane comes down, turning in its leap.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 65 on
set_chara_active 66 on
set_chara_active 67 on
set_chara_active 68 on
set_chara_control on
chara_num_wait 2
set_chara_active 219 on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
